namespace Vantor.ShooterRunner;

/// <summary>Rows of breakable blocks at the road's end, nearest first, and what stands after them.</summary>
public sealed class EndSequenceData : DataAsset
{
    public SceneObject? collectableTemplate;
    public SceneObject? winTemplate;
    public float winTemplateForwardDistance = 3;
    public RunnerEndSequenceCollectable? sequenceTemplate;
    public HighScoreFlag? highScoreFlag;
    public Vector3 startOffset;
    public LineData[] lines = [];

    /// <summary>The most blocks a row holds; a row of more is named as the level starts and laid out empty.</summary>
    public const int MaxBlocksInRow = 100;

    /// <summary>One row: how many blocks, their health and reward, their spacing and the distance from the row before.</summary>
    [Serializable]
    public sealed class LineData
    {
        /// <summary>Blocks in the row, 0 to <see cref="MaxBlocksInRow"/>.</summary>
        public int count = 3;
        public float amount = 10;
        public float score = 10;
        public float spaceBetweenCollectables = 1.5f;
        public float forwardDistance = 4;
    }
}
