namespace Vantor.Core.Components;

/// <summary>Recorded motion: three curves of position and three of Euler angles in degrees, over a total time.</summary>
[Serializable]
public sealed class Movement3D
{
    public AnimationVectorData positionData = new();
    public float totalTime = 1;
    public AnimationVectorData rotationData = new();

    [Serializable]
    public class AnimationData
    {
        public Curve[]? curves;

        public bool isReady => curves is [_, ..];
    }

    /// <summary>Three curves, x, y and z.</summary>
    [Serializable]
    public sealed class AnimationVectorData : AnimationData, ICheckedData
    {
        /// <summary>Three curves that hold the vector from time 0.</summary>
        public void Init(Vector3 v) => curves = [Constant(v.X), Constant(v.Y), Constant(v.Z)];

        /// <summary>The vector at a time; unset data holds zero.</summary>
        public Vector3 Evaluate(float t)
        {
            if (!isReady)
                return Vector3.Zero;
            var c = curves!;
            for (var i = 0; i < 3; i++)
                c[i].EnsureInit();
            return new Vector3(c[0].Evaluate(t), c[1].Evaluate(t), c[2].Evaluate(t));
        }

        /// <summary>For editing tools: a key of the vector at a time on each curve.</summary>
        public void Record(float t, Vector3 v)
        {
            if (!isReady)
                Init(v);
            var c = curves!;
            float[] values = [v.X, v.Y, v.Z];
            for (var i = 0; i < 3; i++)
            {
                c[i].EnsureInit();
                var curve = c[i].ToAnimationCurve();
                curve.Add(new CurveKey(t, values[i], 0, 0));
                c[i].UpdateKeys(curve);
            }
        }

        /// <summary>Set data holds a curve with keys for each of x, y and z.</summary>
        public string? FindFault()
        {
            if (curves is null or [])
                return null;
            if (curves.Length != 3)
                return $"curves holds {curves.Length} curves, not one for each of x, y and z";
            int unset = Array.FindIndex(curves, curve => !curve.IsValid);
            return unset < 0 ? null : $"curves[{unset}] has no keys";
        }

        private static Curve Constant(float value) => new([new Keyframe(0, value, 0, 0)]);
    }
}
