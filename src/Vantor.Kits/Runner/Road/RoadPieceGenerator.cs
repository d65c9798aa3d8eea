namespace Vantor.VuvorIdovudEveze.RoadGenerator;

/// <summary>Settings from which a designer's tool makes line piece templates; nothing reads them while a level plays.</summary>
public sealed class RoadPieceGenerator : DataAsset
{
    public Mesh? pieceMesh;
    public Material[] pieceMaterials = [];
    public float straightRoadLength = 5;
    public RotatedPieceDefinition[] rotatedPieces = [];
    public Line3DRoadPiece? straightLineTemplate;
    public Line3DRoadPiece[] extraPieceTemplates = [];

    /// <summary>A turning piece: its length, its turn in degrees and the template made for it.</summary>
    [Serializable]
    public struct RotatedPieceDefinition
    {
        public float length;
        public float rotation;
        public Line3DRoadPiece? pieceTemplate;
    }
}
