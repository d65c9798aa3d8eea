namespace Vantor.Engine;

/// <summary>Settings common to every tween, chained straight after making it.</summary>
public static class TweenOptions
{
    extension<T>(T tween)
        where T : Tween
    {
        public T After(float delaySeconds)
        {
            tween.Delay = delaySeconds;
            return tween;
        }

        /// <summary>Ignores the time scale. Inside a sequence, the sequence's clock holds.</summary>
        public T InRealTime(bool realTime = true)
        {
            tween.UsesRealTime = realTime;
            return tween;
        }

        /// <summary>The tween is killed when <paramref name="owner"/> is destroyed.</summary>
        public T OwnedBy(object owner)
        {
            tween.Owner = owner;
            return tween;
        }

        /// <summary>Runs after the delay, before the start value is read.</summary>
        public T OnStart(Action? callback)
        {
            tween.Started += callback;
            return tween;
        }

        public T OnComplete(Action? callback)
        {
            tween.Completed += callback;
            return tween;
        }
    }
}
