/*
 * Records what a value was written as; the getters don't check it.
 */
namespace Vantor.Engine;

public enum MaterialValueKind
{
    Float,
    Color,
    Vector,
    Texture,
}
