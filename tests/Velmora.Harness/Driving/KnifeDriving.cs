namespace Vantor.Velmora.Harness;

/// <summary>Plays knife hit with a good eye.</summary>
public static class KnifeDriving
{
    private const float SafeDegrees = 24;

    extension(GameDriver game)
    {
        public KnifeHitManager KnifeHit => KnifeHitManager.Get(game.Context);

        /// <summary>Holds the board still at a gap, throws, and returns when the knife has stuck.</summary>
        public void StickKnife()
        {
            int stage = game.KnifeHit.CurrentStageIndex;
            game.ThrowWhen(static degrees => degrees > SafeDegrees);
            game.RunUntil(() => Range.CanThrow || game.KnifeHit.CurrentStageIndex > stage);
            Range.board.OnSecondChance();
        }

        /// <summary>Stops the board with one of its knives at the bottom, and throws at that.</summary>
        public void HitAKnife()
        {
            game.ThrowWhen(static degrees => degrees < 2);
            game.RunUntil(() => game.IsShown("Second chance"));
        }

        public void BreakBoard()
        {
            int stage = game.KnifeHit.CurrentStageIndex;
            while (game.KnifeHit.CurrentStageIndex == stage)
                game.StickKnife();
        }

        private void ThrowWhen(Func<float, bool> suitsNearestKnife)
        {
            game.RunUntil(() => Range.CanThrow && suitsNearestKnife(DegreesToNearestKnife()));
            Range.board.boardVisual!.SetAnimatorSpeed(0);
            game.Tap("Throw");
        }
    }

    private static KnifeHitController Range => KnifeHitController.Instance!;

    private static float DegreesToNearestKnife() =>
        Range
            .board.FindAllInChildren<KnifeHitKnife>()
            .Select(knife => Range.board.Transform.InverseTransformPoint(knife.Transform.Position))
            .Select(place => Math.Abs(MathF.Atan2(place.X, -place.Y)) / MathX.Deg2Rad)
            .DefaultIfEmpty(180)
            .Min();
}
