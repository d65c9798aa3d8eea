namespace Vantor.Utilities;

/// <summary>
/// The library's <see cref="Vantor.RectSizeChangeNotifier"/> among the kits' utilities, where the kits' code looks for
/// it: it tells its listeners whenever the interface rectangle of its object changes size.
/// </summary>
public sealed class RectSizeChangeNotifier : Vantor.RectSizeChangeNotifier;
