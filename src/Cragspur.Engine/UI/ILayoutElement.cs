namespace Cragspur.Engine.UI;

/// <summary>
/// Something with a size of its own that stacks, grids and size fitters ask for: text, an image's sprite. A negative
/// value means "no preference", and the rectangle's current size is used.
/// </summary>
public interface ILayoutElement
{
    float PreferredWidth { get; }

    float PreferredHeight { get; }
}
