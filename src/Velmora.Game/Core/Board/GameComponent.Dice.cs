/*
 * Turns a request to roll into two dice faces and the turn they cause. OnRollRequested leads
 * through Roll and GenerateDiceRoll, which picks a sum and splits it into faces, to PlayTurn,
 * which shows the dice, may reroll once, charges the double meter and ends in Advance. The saved
 * LastDiceRoll and LastDiceRollValue tie a sum to its roll number. DiceRoll grows when the move
 * ends, so a turn broken off before that gets its saved sum again.
 */
namespace Vantor.Velmora;

public sealed partial class GameComponent
{
    public sealed partial class Data
    {
        private const int NoSavedRoll = -1;

        private readonly DiceSplitter _diceSplitter = new();
        private DiceHistory _diceHistory = null!;
        private DiceAnimation? _diceAnimation;
        private bool _goldenHeartRerollUsed;

        public DiceOutcomeRuntimeData DiceOutcomeContainer { get; } = new();

        public void OnRollRequested()
        {
            if (!IsReadyToRoll)
                return;
            // Cleared here and not in Roll, since the golden heart's second throw also goes
            // through Roll and must not earn a third.
            _goldenHeartRerollUsed = false;
            Roll();
        }

        /// <summary>Plays a whole turn with these faces.</summary>
        public void OnDiceRolled(int diceOne, int diceTwo) => PlayTurn(diceOne, diceTwo).Forget();

        public (int First, int Second) GenerateDiceRoll()
        {
            DiceOutcomeContainer.Reset();
            for (int sum = DiceSplitter.LowestSum; sum <= DiceSplitter.HighestSum; sum++)
                DiceOutcomeContainer.AddOutcome(DescribeStop(sum, TileAhead(sum)));
            // Manipulators work in turn on the same container, so a later one meets what earlier
            // ones left. They run even where ChooseSum then takes a fixed or saved sum instead.
            foreach (var manipulator in PlayerModel.World.diceManipulators)
                manipulator.Manipulate(Context, _diceHistory, DiceOutcomeContainer);

            var faces = _diceSplitter.GetRandomDiceCombination(ChooseSum());
            if (DiceOutcomeContainer.UsedManipulators.Count > 0)
                Context.EventBusManager.Invoke(new DiceManipulatorUsedEvent());
            return faces;
        }

        public int GetRandomNumber() => DiceSplitter.RandomFace();

        public void PlayDiceAnimation(int faceOne, int faceTwo, bool doubleDiceEnabled)
        {
            if (_diceAnimation.IsAlive())
                _diceAnimation.SceneObject.SetActive(false);

            var pivotTile = TileAhead(GameConfig.dicePivotTileOffset);
            var side = pivotTile.meshPivot.Right;
            var templates = GameConfig.diceAnimationTemplates;
            _diceAnimation = templates[Rng.Range(0, templates.Length)].GetInstanceSafe();
            _diceAnimation.SceneObject.SetActive(true);
            _diceAnimation.Transform.Rotation = Quaternion.LookRotation(side);
            _diceAnimation.Transform.Position = pivotTile.Transform.Position - side * GameConfig.diceDistanceToTile;
            _diceAnimation.PlayDiceAnim(faceOne, faceTwo, doubleDiceEnabled);
        }

        private void Roll()
        {
            var (first, second) = GenerateDiceRoll();
            OnDiceRolled(first, second);
        }

        private int ChooseSum()
        {
            // With three fixed rolls, DiceRollInWorld 0, 1 and 2 take them in order, and 3 is the
            // first to draw.
            if (PlayerModel.DiceRollInWorld < GameConfig.initialStaticDiceRolls.Length)
                return GameConfig.initialStaticDiceRolls[PlayerModel.DiceRollInWorld];

            // The sum is saved before it is played, so closing the game cannot dodge a bad roll.
            if (LastDiceRoll != PlayerModel.DiceRoll)
            {
                var outcomes = DiceOutcomeContainer.Outcomes;
                LastDiceRollValue =
                    outcomes.Count > 0
                        ? outcomes[Rng.Range(0, outcomes.Count)].Dice
                        : GetRandomNumber() + GetRandomNumber();
                // Written after the value it vouches for. The faces are not saved, so a repeated
                // roll may split the same sum differently.
                LastDiceRoll = PlayerModel.DiceRoll;
            }
            return LastDiceRollValue;
        }

        private async Task PlayTurn(int diceOne, int diceTwo)
        {
            Context.EventBusManager.Invoke(new DiceRolledEvent(diceOne, diceTwo));
            bool doublesActive = PlayerModel.WorldIndex >= GameConfig.doubleDiceActiveWorld;
            if (!Simulating)
                PlayDiceAnimation(diceOne, diceTwo, doublesActive);

            int sum = diceOne + diceTwo;
            if (GoldenHeartSpares(TileAhead(sum)))
            {
                _goldenHeartRerollUsed = true;
                // The reroll has the same DiceRoll number, so the saved number must stop matching
                // it, or ChooseSum would return the spared sum again. This turn then returns
                // before the meter and the walk, leaving both to the turn that Roll starts.
                LastDiceRoll = NoSavedRoll;
                LastDiceRollValue = NoSavedRoll;
                Roll();
                return;
            }

            if (doublesActive && diceOne == diceTwo && ChargeDoubleDice(sum))
                await PlayEarnedPlinko();

            PlayerModel.IsDoubleDiced = diceOne == diceTwo;
            MainMenu.DoDiceAnimation(diceOne, diceTwo);
            await Advance(sum);
        }

        /// <summary>
        /// The random draw comes last, only once the other conditions hold; at or below
        /// battleTileRerollChance the dice are thrown again.
        /// </summary>
        private bool GoldenHeartSpares(VelmoraTile destination) =>
            PlayerModel.IsGoldenHeart
            && !_goldenHeartRerollUsed
            && destination.TileBehaviour is IEnemyTile
            && Rng.Value <= GameConfig.battleTileRerollChance;

        /// <summary>Adds a double to the meter; true when that filled it.</summary>
        private bool ChargeDoubleDice(int sum)
        {
            // Read before the sum is added, as the result compares levels: a double three adds 6,
            // and only a rise in level earns the plinko game.
            int levelBefore = PlayerModel.GetDoubleDiceData().Level;
            MainMenu.doubleDiceBarView.Enable();
            MainMenu.doubleDiceBarView.UpdateValueAutomatic = false;
            PlayerModel.DoubleDice = Counts.Add(PlayerModel.DoubleDice, sum);
            if (!Simulating)
                FlyDoubleDiceCharge(sum).Forget();
            return PlayerModel.GetDoubleDiceData().Level > levelBefore;
        }

        private async Task PlayEarnedPlinko()
        {
            Context.EventBusManager.Invoke(new DoubleDiceFilledEvent());
            // Marks the board busy before the minigame, so IsReadyToRoll refuses another roll
            // meanwhile. Advance calls it again afterwards, and its single OnAdvanceEnd closes
            // both.
            OnAdvanceStart();
            try
            {
                await PlinkoManager
                    .Get(Context)
                    .StartPlinko(GameConfig.doubleDicePlinkoBallCount, Simulating, NoPaidOptions, NoPaidOptions);
            }
            catch (Exception exception) when (!Player.TeardownToken.IsCancellationRequested)
            {
                // The walk has to follow even so, for only its end frees the board.
                Log.Exception(exception);
                OnHold = false;
            }
        }

        private async Task FlyDoubleDiceCharge(int sum)
        {
            await Wait.Seconds(GameConfig.doubleDiceEffectDelay, Player.TeardownToken);
            // The dice exist by now because PlayTurn places them before it charges the meter, and
            // a simulated charge does not start this flight.
            MainMenu.PlayItemParticle(ItemConfig.DoubleDicePath, _diceAnimation!.Transform.Position, sum);
        }

        private DiceOutCome DescribeStop(int sum, VelmoraTile tile) =>
            new(sum, tile.tileIdentifiers, tile.IsUnlocked, PlayerModel.CycleCount);
    }
}
