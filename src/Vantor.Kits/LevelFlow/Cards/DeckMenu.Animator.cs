namespace Vantor.VuvorIdovudEveze.UI;

public partial class DeckMenu<T>
{
    /// <summary>Lays the hand on its arc, moving every card from where it is to its place over a fixed time.</summary>
    [Serializable]
    public struct Animator
    {
        /// <summary>Seconds a relayout takes, from where the cards are to their places; 0 puts them there at once.</summary>
        public float duration;

        /// <summary>The arc's radius: its centre lies this far below the hand's centre.</summary>
        public float focalOffset;

        /// <summary>The longest arc the whole hand may span.</summary>
        public float maxWidth;

        /// <summary>The longest arc between neighbours.</summary>
        public float maxCardDistance;

        /// <summary>
        /// Scales the arc across (X) and down (Y): (1, 1) lays the cards on the arc itself, 0 puts every card on the
        /// hand's centre along that axis.
        /// </summary>
        public Vector2 cardOffsets;

        /// <summary>The scale every card of the hand is drawn at: 1 is as its template is, 0 draws nothing.</summary>
        public float scaleFactor;

        /// <summary>The depth of the hand's first card, and of a held one.</summary>
        public float zOffset;

        /// <summary>The depth step from one card to the next.</summary>
        public float zDifference;

        /// <summary>
        /// The first value no layout can take, a number that is not finite or a time below none, or null; every such
        /// value is put at its default, 0, or 1 for the offsets, so that no card is laid at NaN.
        /// </summary>
        internal string? Mend()
        {
            string? fault = null;
            duration = Mended(duration, nameof(duration), 0, ref fault, least: 0);
            focalOffset = Mended(focalOffset, nameof(focalOffset), 0, ref fault);
            maxWidth = Mended(maxWidth, nameof(maxWidth), 0, ref fault);
            maxCardDistance = Mended(maxCardDistance, nameof(maxCardDistance), 0, ref fault);
            cardOffsets = new(
                Mended(cardOffsets.X, "cardOffsets.X", 1, ref fault),
                Mended(cardOffsets.Y, "cardOffsets.Y", 1, ref fault)
            );
            scaleFactor = Mended(scaleFactor, nameof(scaleFactor), 0, ref fault);
            zOffset = Mended(zOffset, nameof(zOffset), 0, ref fault);
            zDifference = Mended(zDifference, nameof(zDifference), 0, ref fault);
            return fault;
        }

        private static float Mended(
            float value,
            string field,
            float fallback,
            ref string? fault,
            float least = float.NegativeInfinity
        )
        {
            if (float.IsFinite(value) && value >= least)
                return value;
            fault ??= $"{field} is {value}, which no layout can take; it is put at {fallback}";
            return fallback;
        }

        /// <summary>For laying out a hand by hand; not read when playing.</summary>
        public T? testCard;
        public int testCount;

        [Transient]
        private float _startTime;

        [Transient]
        private PoseCalculator _poseCalculator;

        [Transient]
        private bool _animating;

        public readonly bool Animating => _animating;

        public void StartAnimation(DeckMenu<T> menu)
        {
            var cards = menu._cards;
            for (var i = 0; i < cards.Count; i++)
            {
                var transform = cards.array[i].card.Transform;
                cards.array[i].initial = new Pose(transform.LocalPosition, transform.LocalRotation);
            }
            _poseCalculator = new PoseCalculator(this, cards.Count);
            _startTime = Clock.UnscaledTime;
            _animating = true;
        }

        public void Tick(DeckMenu<T> menu)
        {
            if (!_animating)
                return;
            var t = Clock.UnscaledTime - _startTime;
            var progress = 1f;
            if (duration <= t)
                _animating = false;
            else
                progress = t / duration;
            SetProgress(menu, progress);
        }

        public readonly void SetProgress(DeckMenu<T> menu, float p)
        {
            var cards = menu._cards;
            for (var i = 0; i < cards.Count; i++)
            {
                ref var card = ref cards.array[i];
                var target = _poseCalculator.GetPose(i, this);
                var transform = card.card.Transform;
                transform.LocalPosition = card.initial.Position + (target.Position - card.initial.Position) * p;
                transform.LocalRotation = Quaternion.Lerp(card.initial.Rotation, target.Rotation, p);
            }
        }

        /// <summary>The places on the arc for a hand of a given size.</summary>
        public struct PoseCalculator
        {
            public float yOffset;
            public float startAngle;
            public float stepAngle;
            public Vector2 offset;

            public PoseCalculator(in Animator animator, int count)
            {
                if (count == 0)
                    return;
                yOffset = animator.focalOffset == 0 ? 0.001f : animator.focalOffset;
                offset = animator.cardOffsets;
                if (count == 1)
                    return;
                stepAngle =
                    MathF.Min(animator.maxCardDistance * (count - 1), animator.maxWidth) / (count - 1) / yOffset;
                startAngle = -(count - 1) * stepAngle / 2;
            }

            /// <summary>Card 0 at the left end; each card leans away from the middle, which is the arc's top.</summary>
            public readonly Pose GetPose(int index, in Animator animator)
            {
                var a = startAngle + stepAngle * index;
                var position = new Vector3(
                    offset.X * yOffset * MathF.Sin(a),
                    offset.Y * (yOffset * MathF.Cos(a) - yOffset),
                    animator.zDifference * index + animator.zOffset
                );
                return new Pose(position, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -a));
            }
        }
    }
}
