using Frostline.Engine.Core;

namespace Frostline.Engine.Ui;

/// <summary>
/// The root of a UI tree: 2048 × 1280 design pixels, origin bottom-left, y up. Its descendants'
/// positions are canvas pixels; canvases draw over the board by <see cref="SortOrder"/>, and each
/// tree in hierarchy order.
/// </summary>
public sealed class UiCanvas : Component
{
    public int SortOrder;
}
