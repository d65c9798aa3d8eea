namespace Vantor.Platformer.Character;

/// <summary>
/// Drives one character from the keyboard, for play at a desk: arrows or A and D walk, space or W jumps (held, again
/// each time the character lands), and each of <see cref="actionKeys"/> presses the character's action of that index
/// (by default J, K, L and C for actions 0 to 3) for as long as it is held. Its target is the nearest living one of
/// <see cref="foes"/>. Put it in a control module list; it drives only
/// <see cref="player"/>, so a copy of the character, such as a decoy, is not driven.
/// </summary>
public sealed class KeyboardDriver : AControlModule
{
    public Character2D? player;

    /// <summary>The characters it aims at: the nearest living one becomes the input's target.</summary>
    public List<Character2D> foes = [];

    /// <summary>The keys of the character's actions, by action index.</summary>
    public Key[] actionKeys = [Key.J, Key.K, Key.L, Key.C];

    /// <summary>
    /// Whether a jump key held through a landing jumps again as the character lands, as a player holding it expects:
    /// a jump starts only on a press, so the driver lets the button go for the landing step. Off, a held key jumps once.
    /// </summary>
    public bool repeatHeldJump = true;

    private bool _reportedNoPlayer;

    private bool _sentJump;
    private bool _wasAirborne;

    // Physics steps gone by with no character asking for input: a driver in no character's control module list is
    // a component that drives nothing, which is named once that is plain, also where it drove one before (its player
    // destroyed and a character made anew in its place, which lists none of the old one's modules).
    private const int StepsBeforeUnlisted = 10;
    private int _stepsUndriven;
    private bool _unlistedNamed;

    /// <summary>Nothing to prepare: the keyboard is read afresh at every step.</summary>
    public override void Initialize(Character2D character) { }

    public override void UpdateModule(Character2D character)
    {
        _stepsUndriven = 0;
        if (character != player)
        {
            // The player may be set after the character is made, so the first step is when one is missing.
            if (!player.IsAlive())
                NameNoPlayer(character);
            return;
        }
        var input = character.Input;
        var walk = (Held(Key.Right) || Held(Key.D) ? 1 : 0) - (Held(Key.Left) || Held(Key.A) ? 1 : 0);
        input.MoveInput = new Vector2(walk, 0);
        var onGround = character.GroundContact.OnGround;
        var jump = (Held(Key.Space) || Held(Key.W)) && !(repeatHeldJump && _sentJump && _wasAirborne && onGround);
        (_sentJump, _wasAirborne) = (jump, !onGround);
        input.UpdateJump(jump);
        for (var i = 0; i < actionKeys.Length; i++)
            input.UpdateAction(i, Held(actionKeys[i]));
        input.Target = Nearest(character);
    }

    protected override void PhysicsTick()
    {
        if (_unlistedNamed || ++_stepsUndriven < StepsBeforeUnlisted)
            return;
        // A player that lists the driver but does not step (turned off for a while) is driven again as it comes back.
        if (player.IsAlive() && player.ControlModuleList.Contains(this))
        {
            _stepsUndriven = 0;
            return;
        }
        _unlistedNamed = true;
        if (player is not null && !player.IsAlive())
        {
            Log.Error(
                $"{SceneObject.Path}: the KeyboardDriver's player was destroyed, so the keys drive nobody; set its "
                    + "player to the character that takes its place, and insert the driver in that one's "
                    + "Character2D.ControlModuleList."
            );
            return;
        }
        Log.Error(
            $"{SceneObject.Path}: the KeyboardDriver is in no character's control module list, so the keys drive "
                + "nobody; insert it in its player's Character2D.ControlModuleList."
        );
    }

    private void NameNoPlayer(Character2D character)
    {
        if (_reportedNoPlayer)
            return;
        _reportedNoPlayer = true;
        Log.Error(
            $"{SceneObject.Path}: the KeyboardDriver has no player, the Character2D that it drives, so the keys drive "
                + $"nobody; set its player, to {character.SceneObject.Path} say."
        );
    }

    // A tap that began and ended inside one frame still counts for the step that follows it.
    private static bool Held(Key key) => Input.IsKeyHeld(key) || Input.WasKeyPressedInStep(key);

    private Character2D? Nearest(Character2D character)
    {
        Character2D? nearest = null;
        foreach (var foe in foes)
        {
            if (!foe.IsAlive() || !foe.Alive || !foe.SceneObject.ActiveInHierarchy)
                continue;
            if (nearest is null || Distance(character, foe) < Distance(character, nearest))
                nearest = foe;
        }
        return nearest;
    }

    private static float Distance(Character2D a, Character2D b) => Vector3.Distance(a.Position, b.Position);
}
