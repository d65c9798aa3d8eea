/*
 * Wraps the listener in a local handler that removes itself before calling it, so a raise from
 * inside the listener does not reach it again.
 */
namespace Vantor.Velmora;

/// <summary>Listeners that hear one raise only.</summary>
internal static class OneTimeListeners
{
    public static void AddOnce(this DesignerEvent trigger, Action listener)
    {
        trigger.Add(Hear);

        void Hear()
        {
            trigger.Remove(Hear);
            listener();
        }
    }
}
