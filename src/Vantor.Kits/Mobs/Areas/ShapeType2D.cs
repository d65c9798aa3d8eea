/*
 * Selects the formulas Shape uses; a default value means Circle.
 */
namespace Vantor.MobSystem;

public enum ShapeType2D
{
    Circle,
    Rectangle,
}
