namespace Vantor.Velmora;

/// <summary>
/// Readies, in the frames in which the bare board waits for a roll, what its menus and squares will show, so that their
/// first showing finds it ready. The presentation provides it for a context; a board without one prepares nothing.
/// </summary>
public interface IBoardPreparation
{
    const string ExtraKey = "BoardPreparation";

    /// <summary>Lets the work begin; the board calls this when a roll has ended.</summary>
    void Begin();

    /// <summary>Adds what a newly built board's squares hold, and the look of its world.</summary>
    void AddBoard(IEnumerable<VelmoraTile> squares, WorldVisualData look);

    /// <summary>Does one slice of the work in an idle frame.</summary>
    void Step();

    static IBoardPreparation? Of(BaseGameContext context) =>
        context.TryGetExtra<IBoardPreparation>(ExtraKey, out var preparation) ? preparation : null;
}
