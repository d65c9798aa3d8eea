namespace Vantor.AnimatorAI;

public abstract partial class AIObjectDetector<T>
{
    /// <summary>Walks the candidates; none may be added or removed meanwhile.</summary>
    public struct Enumerator(AIObjectDetector<T> detector) : IDisposable
    {
        private Dictionary<Transform, Pair>.Enumerator _entries = detector._objects.GetEnumerator();

        public T Current { get; private set; } = default!;

        public Transform CurrentKey { get; private set; } = null!;

        /// <summary>Skips invalid candidates always, and temporarily invalid ones unless they are accepted.</summary>
        public bool MoveNext(bool acceptTempInvalid)
        {
            while (_entries.MoveNext())
            {
                var (transform, pair) = _entries.Current;
                var validity = detector.IsValid(pair.value);
                if (validity == Validity.Invalid || (validity == Validity.TemporariInvalid && !acceptTempInvalid))
                    continue;
                (Current, CurrentKey) = (pair.value, transform);
                return true;
            }
            return false;
        }

        public void Dispose() => _entries.Dispose();
    }
}
