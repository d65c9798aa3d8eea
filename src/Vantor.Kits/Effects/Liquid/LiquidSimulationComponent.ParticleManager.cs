namespace Vantor.Effects;

public sealed partial class LiquidSimulationComponent
{
    public sealed partial class ShaderControl
    {
        /// <summary>The particle, hash and sort buffers, and how many particles are alive.</summary>
        public sealed class ParticleManager
        {
            // The buffers hold a power of two for the sort, and the particles alive stop at the data's most.
            private int _particleCapacity;
            private int _most;
            private int _particleCount;
            private BufferWrapper<Particle> _particles = new();
            private BufferWrapper<KeyValuePair> _hashMap = new();
            private BufferWrapper<KeyValuePair> _sorted = new();

            public int Capacity => _particleCapacity;

            /// <summary>The most particles alive at once, the data's maxParticleCount.</summary>
            public int Most => _most;

            public int ParticleCount => _particleCount;

            /// <summary>The range uploaded by the last spawn, for whoever checks what was sent.</summary>
            public (int Start, int Count) LastUpload { get; private set; }

            public void Initialize(ShaderControl control, Data data)
            {
                _particleCapacity = GetMinCapacityForCount(data.maxParticleCount);
                _most = data.maxParticleCount;
                _particleCount = Math.Min(data.initialParticleCount, _most);
                _hashMap = new BufferWrapper<KeyValuePair>();
                _sorted = new BufferWrapper<KeyValuePair>();
                control.InitializeEmptyBuffer(_hashMap, "HashMap", 2 * _particleCapacity);
                control.InitializeEmptyBuffer(_sorted, "Sorted", _particleCapacity);
                _particles = new BufferWrapper<Particle>();
                _particles.Initialize(RandomParticles(data, _particleCapacity));
                control.BindBuffer("Particles", _particles.buffer);
            }

            public int HashMapCount => _hashMap.buffer.Count;

            public int SortedCount => _sorted.buffer.Count;

            public int ParticleBufferCount => _particles.buffer.Count;

            /// <summary>Whether the buffers are made, which happens as the liquid starts.</summary>
            public bool IsReady => _particleCapacity > 0;

            /// <summary>Copies the particles in after the live ones and uploads exactly that range.</summary>
            public void Spawn(ReadOnlySpan<Particle> particles)
            {
                var n = Math.Min(_most - _particleCount, particles.Length);
                if (n <= 0)
                    return;
                for (var i = 0; i < n; i++)
                    _particles.list[_particleCount + i] = particles[i];
                _particles.ListToBuffer(_particleCount, n);
                LastUpload = (_particleCount, n);
                _particleCount += n;
            }

            public List<Particle> ReadBack()
            {
                _particles.BufferToList();
                return _particles.list;
            }

            /// <summary>Every slot up to the capacity gets a particle, yellow on the left and blue on the right.</summary>
            private static List<Particle> RandomParticles(Data data, int count)
            {
                var extent =
                    new Vector2(data.simulationResolution.x, data.simulationResolution.y) * data.textureScale * 0.3f;
                var particles = new List<Particle>(count);
                for (var i = 0; i < count; i++)
                {
                    var position = new Vector2(R(-extent.X, extent.X), R(-extent.Y, extent.Y));
                    var color = position.X < 0 ? new Vector3(0.9f, 0.9f, 0) : new Vector3(-0.9f, 0.3f, 1);
                    particles.Add(new Particle(position, Vector2.Zero, color));
                }
                return particles;
            }
        }
    }
}
