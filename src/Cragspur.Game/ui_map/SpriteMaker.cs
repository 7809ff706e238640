namespace Cragspur.Game;

/// <summary>
/// Puts a picture on an image as a maker of sprites for a pixel density, so that a picture chosen at run time (a
/// lock, a tick, a cloud) stays as sharp as the pictures set in the templates.
/// </summary>
public static class SpriteMaker
{
    /// <summary>Gives <paramref name="image"/> the picture <paramref name="make"/> draws; nothing for none.</summary>
    public static void Show(Image? image, Func<float, Sprite>? make)
    {
        if (image is null || image == null || make is null)
            return;
        var scaled = image.Entity.GetComponent<ScaledSprite>() ?? image.Entity.Add(new ScaledSprite());
        if (scaled.Make == make)
            return;
        scaled.Make = make;
        scaled.Invalidate();
        if (image.Entity.ActiveInHierarchy)
            scaled.Apply();
    }
}
