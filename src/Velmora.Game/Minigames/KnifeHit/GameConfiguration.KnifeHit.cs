/*
 * Adds knife hit's settings and the controller template that KnifeHitManager instantiates.
 */
namespace Vantor.Velmora;

public sealed partial class GameConfiguration
{
    public KnifeHitConfiguration knifeHitConfig = null!;
    public KnifeHitController knifeHitTemplate = null!;
}
