/*
 * Advances the particles once per call of Simulate: it moves the living, runs the emission cycle,
 * then tells the handlers. MoveParticles ages, attracts and removes particles, and fires the
 * sub-emitter where they die; RunCycle turns bursts and rate into calls of Emit, which end in
 * Spawn and NewParticle. Particles live in the emitter's ParticleSpace, so spawning, attraction
 * and sub-emission convert to or from the world through SpaceToWorld. Moving comes before
 * emitting, so that a cycle's new particles are not aged in the frame they appear.
 */
using System.Runtime.InteropServices;

namespace Vantor.Engine;

public sealed partial class ParticleEmitter
{
    private void Simulate()
    {
        float seconds = RealTime ? Clock.UnscaledDelta : Clock.Delta;
        int arrivals = MoveParticles(seconds);
        if (_cycleRunning)
            RunCycle(seconds);

        // Sent only after the particle loop has ended, so a handler may emit or clear without
        // disturbing the span that loop walks.
        for (int i = 0; i < arrivals; i++)
            SceneObject.Send<IParticleTriggerHandler, ParticleEmitter>(
                this,
                static (handler, emitter) => handler.OnParticleTrigger(emitter)
            );
        // Checked after the handlers, since one may have started new particles or deactivated the
        // emitter; in either case no stop is reported.
        if (IsPlaying || !IsActiveAndEnabled)
            return;
        // Removed before the message, so that a handler calling Play or Emit puts the emitter back
        // and it stays.
        Playing.Value.Remove(this);
        SceneObject.Send<IParticleStopHandler, ParticleEmitter>(
            this,
            static (handler, emitter) => handler.OnParticlesStopped(emitter)
        );
    }

    private void RunCycle(float seconds)
    {
        float from = _cycleTime;
        float length = Duration;
        _cycleTime += seconds;
        foreach (ParticleBurst burst in Bursts)
        {
            // A burst later than Duration lengthens the cycle, so it still gets its turn.
            length = Math.Max(length, burst.Time);
            // The start counts and the end does not, so a burst on the border of two frames fires
            // once: at 0.5, it waits out the step from 0.48 to 0.5 and fires in the next.
            if (Emitting && burst.Time >= from && burst.Time < _cycleTime)
                Emit(burst.Count);
        }

        if (Emitting && (Loop || from < Duration))
        {
            // Fractions carry over between frames: at 50 a second and 0.016 s, 0.8 is owed and
            // none leave; the next frame makes 1.6, so one leaves and 0.6 stays. Without Loop, the
            // last frame counts only the time left before Duration.
            _owed += Rate * (Loop ? seconds : Math.Min(seconds, Duration - from));
            Emit((int)_owed);
            _owed %= 1;
        }

        // Equality keeps the cycle going, because a burst exactly at the end fires only once the
        // time has passed it.
        if (_cycleTime <= length)
            return;
        _cycleRunning = Loop;
        // At length 0 the time runs on instead, so a looping emitter does not repeat a burst at
        // time 0 every frame.
        if (length > 0)
            _cycleTime = 0;
    }

    private int MoveParticles(float seconds)
    {
        bool attracting = Attracting && Target.IsAlive();
        // Exponential decay makes the damping over two short steps equal that over one long step.
        float damping = MathF.Exp(-Drag * seconds);
        int kept = 0,
            arrivals = 0;
        Span<Particle> particles = CollectionsMarshal.AsSpan(_particles);
        foreach (ref Particle particle in particles)
        {
            particle.Age += seconds;
            particle.Angle += particle.Spin * seconds;
            particle.Velocity = (particle.Velocity + Vector3.Down * (Gravity * particle.Unit * seconds)) * damping;
            particle.FreePosition += particle.Velocity * seconds;
            // Must run before Position is overwritten: it stores last frame's final position,
            // attraction included.
            RecordTrail(ref particle, seconds);
            // Attraction blends afresh from the free path each frame, so its pull does not build
            // up in Position.
            particle.Position = particle.FreePosition;

            bool arrived = attracting && Attract(ref particle, seconds);
            if (arrived)
                arrivals++;
            // While attracting, only arrival ends a particle. If the target is lost, those past
            // their lifetime die on the next step.
            if (arrived || (!attracting && particle.Age >= particle.Lifetime))
                SubEmitAt(particle.Position);
            else
                particles[kept++] = particle;
        }
        _particles.RemoveRange(kept, particles.Length - kept);
        return arrivals;
    }

    // A timed blend, not a force: every particle arrives, on time, whatever the distance and the units.
    private bool Attract(ref Particle particle, float seconds)
    {
        // Starts at minus the picked delay: with a delay of 0.3 and AttractSeconds of 0.5, the
        // particle turns after 0.3 s and arrives at about 0.8 s.
        particle.Attracted += seconds;
        if (particle.Attracted <= 0)
            return false;

        Matrix4x4 toWorld = SpaceToWorld;
        Vector3 goal = Target!.Position;
        if (AttractOnScreen && Camera.Main is { } camera)
        {
            // Gives the target's viewport point the particle's own depth, so the goal lies over
            // the target on screen without a move nearer or farther.
            float depth = camera.WorldToViewport(Vector3.Transform(particle.Position, toWorld)).Z;
            goal = camera.ViewportToWorld(camera.WorldToViewport(goal).WithZ(depth));
        }
        if (Matrix4x4.Invert(toWorld, out Matrix4x4 toSpace))
            particle.Position = Vector3.Lerp(
                particle.Position,
                Vector3.Transform(goal, toSpace),
                Ease.InCubic.Evaluate(particle.Attracted / AttractSeconds)
            );
        return particle.Attracted >= AttractSeconds;
    }

    private void RecordTrail(ref Particle particle, float seconds)
    {
        particle.SinceTrailPoint += seconds;
        if (TrailSeconds <= 0 || particle.SinceTrailPoint < TrailSeconds / Particle.TrailLength)
            return;
        particle.SinceTrailPoint = 0;
        Span<Vector3> trail = particle.Trail;
        // Shifts the points one place older, dropping the last, to free the first for the newest.
        // With TrailSeconds 0.6 a point is stored about every 0.1 s.
        trail[..^1].CopyTo(trail[1..]);
        trail[0] = particle.Position;
    }

    private void SubEmitAt(Vector3 position)
    {
        // Emitting into itself would grow the list while MoveParticles holds a span over it.
        if (SubEmitter != this)
            SubEmitter?.Emit(SubEmitCount, Vector3.Transform(position, SpaceToWorld));
    }

    private void Spawn(int count, Vector3? worldPosition)
    {
        if (count <= 0 || !IsActiveAndEnabled)
            return;

        Matrix4x4 toSpace = Matrix4x4.Identity;
        if (Matrix4x4.Invert(SpaceToWorld, out Matrix4x4 worldToSpace))
        {
            // Goes from the emitter's own units to the world, then into the particles' space; for
            // Local the two are the same, so identity serves.
            if (Space != ParticleSpace.Local)
                toSpace = Transform.LocalToWorld * worldToSpace;
            // Replaces only the origin; the emitter's rotation and scale still apply.
            if (worldPosition is { } origin)
                toSpace.Translation = Vector3.Transform(origin, worldToSpace);
        }
        // A stored most comes in past the setter's bound.
        int most = Math.Min(MaxParticles, MostParticles);
        for (int i = 0; i < count && _particles.Count < most; i++)
            _particles.Add(NewParticle(toSpace));
        // Needed for a bare Emit without Play, which would otherwise leave its particles
        // unsimulated.
        Playing.Value.Add(this);
    }

    private Particle NewParticle(in Matrix4x4 toSpace)
    {
        Vector3 heading = PickHeading();
        var inBox = new Vector3(Pick((-0.5f, 0.5f)), Pick((-0.5f, 0.5f)), Pick((-0.5f, 0.5f)));
        // The same heading sets offset and velocity, so particles on the radius move outward.
        Vector3 position = Vector3.Transform(inBox * Area + heading * Pick((0, Radius)), toSpace);
        var particle = new Particle
        {
            Position = position,
            FreePosition = position,
            Velocity = Vector3.TransformNormal(heading * Pick(Speed), toSpace),
            Unit = Vector3.TransformNormal(Vector3.UnitX, toSpace).Length(),
            Lifetime = Pick(Lifetime),
            Size = Pick(Size),
            Angle = Pick(Angle),
            Spin = Pick(Spin),
            Color = Palette.Length > 0 ? Rng.Cosmetic.Pick(Palette) : Color.White,
            Sprite = Sprites.Length > 0 ? Rng.Cosmetic.Pick(Sprites) : SoftDot,
            Attracted = -Pick(AttractDelay),
        };
        ((Span<Vector3>)particle.Trail).Fill(position);
        return particle;
    }

    private Vector3 PickHeading()
    {
        Vector3 axis = Direction.Normalized;
        float spread = Spread * MathX.Deg2Rad;
        if (Flat)
            return Vector3.Transform(axis, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, Pick((-spread, spread))));

        // Crossing with an axis nearly parallel to the heading would give almost zero, so y
        // replaces x when the heading is close to x.
        Vector3 across = Vector3.Cross(axis, MathF.Abs(axis.X) < 0.9f ? Vector3.UnitX : Vector3.UnitY).Normalized;
        across = Vector3.Transform(across, Quaternion.CreateFromAxisAngle(axis, Pick((0, MathF.Tau))));
        // An even pick of the cosine, not the angle, spreads headings evenly over the sphere's
        // cap; a Spread of 60 picks from 0.5 to 1.
        float cosine = Pick((MathF.Cos(spread), 1));
        return axis * cosine + across * MathF.Sqrt(Math.Max(1 - cosine * cosine, 0));
    }

    private static float Pick(RandomRange range) => Rng.Cosmetic.Range(range.Min, range.Max);
}
