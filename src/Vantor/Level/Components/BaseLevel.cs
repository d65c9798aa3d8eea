namespace Vantor;

/// <summary>A level that keeps a score and can be finished.</summary>
public class BaseLevel : Level
{
    public override Type PlayerType => typeof(BaseLevelPlayer);
}
