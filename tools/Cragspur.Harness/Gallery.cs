using Cragspur.Harness.Driving;
using SkiaSharp;

namespace Cragspur.Harness;

/// <summary>
/// Writes what designers made into a folder for looking at: a WAV of every sound, and with a window a PNG of every
/// screen and model template, each group with a contact sheet; a PNG of every picture registered under "Textures/"
/// (tips, news, gadgets...), which needs no window. One JSON line a file.
/// </summary>
public sealed class Gallery(IGameDriver driver, Output output, string folder)
{
    private const int SettleFrames = 20;
    private const int SheetColumns = 4;
    private const int SheetCellWidth = 270;

    /// <summary>Template groups by path prefix: the folder each goes to.</summary>
    private static readonly (string Prefix, string Group)[] TemplateGroups =
    [
        ("UI/", "screens"),
        ("Models/", "models"),
        ("Members/", "members"),
        ("Items/", "items"),
    ];

    public int Failures { get; private set; }

    public void WriteAll()
    {
        Directory.CreateDirectory(folder);
        WriteSounds();
        WritePictures();
        foreach (var (prefix, group) in TemplateGroups)
            WriteTemplates(prefix, group);
    }

    private void WriteSounds()
    {
        var runtime = driver.Runtime;
        runtime.MakeCurrent();
        var audio = runtime.GetSystem<AudioSystem>();
        audio.WaitForRenders(TimeSpan.FromSeconds(60));
        var sounds = Path.Combine(folder, "sounds");
        Directory.CreateDirectory(sounds);
        foreach (var path in audio.EventPaths.OrderBy(p => p, StringComparer.Ordinal))
        {
            var clip = audio.RenderClip(path);
            if (clip is null)
            {
                Fail(path, "no clip rendered");
                continue;
            }
            string file = Path.Combine(sounds, FileNameOf(path) + ".wav");
            WavWriter.Write(file, clip);
            output.Write(("sound", path), ("file", file), ("seconds", MathF.Round(clip.Seconds, 2)),
                ("peak_dbfs", MathF.Round(AudioAnalysis.PeakDbfs(clip.Samples), 1)), ("silent", AudioAnalysis.IsSilent(clip.Samples)));
        }
    }

    private void WritePictures()
    {
        var runtime = driver.Runtime;
        runtime.MakeCurrent();
        var target = Path.Combine(folder, "pictures");
        Directory.CreateDirectory(target);
        var paths = runtime.Resources.AssetPaths.Where(p => p.StartsWith("Textures/", StringComparison.Ordinal)).Order(StringComparer.Ordinal);
        // A sheet for each folder, since pictures of one folder share a size.
        foreach (var batch in paths.GroupBy(p => p[..p.LastIndexOf('/')]))
        {
            var shots = new List<(string Name, string File)>();
            foreach (var path in batch)
            {
                if (runtime.Resources.Load<Sprite>(path) is not { } sprite)
                    continue;
                var texture = sprite.Texture;
                string file = Path.Combine(target, FileNameOf(path) + ".png");
                Png.Write(file, texture.Pixels, texture.Width, texture.Height);
                shots.Add((path, file));
                output.Write(("picture", path), ("file", file), ("width", texture.Width), ("height", texture.Height));
            }
            if (shots.Count == 0)
                continue;
            string sheet = Path.Combine(folder, "pictures-" + FileNameOf(batch.Key) + "-sheet.png");
            ContactSheet(sheet, shots);
            output.Write(("sheet", sheet), ("count", shots.Count));
        }
    }

    private void WriteTemplates(string prefix, string group)
    {
        var runtime = driver.Runtime;
        runtime.MakeCurrent();
        var paths = runtime.Resources.TemplatePaths.Where(p => p.StartsWith(prefix, StringComparison.Ordinal)).OrderBy(p => p, StringComparer.Ordinal).ToList();
        if (paths.Count == 0)
            return;
        if (!driver.HasWindow)
        {
            output.Write(("group", group), ("templates", paths.Count), ("skipped", "pictures need --window"));
            return;
        }
        var target = Path.Combine(folder, group);
        Directory.CreateDirectory(target);
        var shots = new List<(string Name, string File)>();
        foreach (var path in paths)
        {
            runtime.MakeCurrent();
            var stage = GalleryStage.Build(group != "screens");
            Entity? instance = null;
            try
            {
                instance = runtime.Resources.LoadTemplate(path)!.Instantiate(stage.Parent);
                // A screen built with its root switched off wakes as the menu would wake it, hiding itself first.
                if (!instance.ActiveSelf)
                    instance.SetActive(true);
            }
            catch (Exception e)
            {
                Log.Exception(e, $"building template '{path}' for the gallery");
            }
            driver.Step();
            runtime.MakeCurrent();
            stage.FrameModel();
            // Screens and panels are built hidden; show them as a player would meet them.
            if (instance is not null && instance.GetComponent<UIGroup>() is { } panel)
                panel.SetActiveState(true);
            for (int i = 0; i < SettleFrames; i++)
                driver.Step();
            var pixels = driver.Capture(out int w, out int h);
            runtime.MakeCurrent();
            if (instance is not null)
                EngineObject.Destroy(instance);
            stage.Dispose();
            driver.Step();
            if (pixels is null)
            {
                Fail(path, "nothing was drawn");
                continue;
            }
            string file = Path.Combine(target, FileNameOf(path) + ".png");
            Png.Write(file, pixels, w, h);
            shots.Add((path, file));
            output.Write(("template", path), ("file", file), ("width", w), ("height", h));
        }
        if (shots.Count > 0)
        {
            string sheet = Path.Combine(folder, group + "-sheet.png");
            ContactSheet(sheet, shots);
            output.Write(("sheet", sheet), ("count", shots.Count));
        }
    }

    private void Fail(string what, string why)
    {
        Failures++;
        output.Write(("item", what), ("error", why));
    }

    private static string FileNameOf(string path) =>
        string.Concat(path.Select(c => char.IsLetterOrDigit(c) || c is '-' or '_' ? c : '_')).Trim('_');

    /// <summary>Pictures in a grid, each with its name under it.</summary>
    private static void ContactSheet(string file, List<(string Name, string File)> shots)
    {
        using var first = SKBitmap.Decode(shots[0].File);
        float scale = SheetCellWidth / (float)first.Width;
        int cellH = (int)(first.Height * scale);
        const int label = 28, gap = 8;
        int rows = (shots.Count + SheetColumns - 1) / SheetColumns;
        int width = SheetColumns * (SheetCellWidth + gap) + gap, height = rows * (cellH + label + gap) + gap;
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        var canvas = surface.Canvas;
        canvas.Clear(new SKColor(0x1c, 0x26, 0x50));
        using var paint = new SKPaint { IsAntialias = true };
        using var font = new SKFont(SKTypeface.Default, 15);
        for (int i = 0; i < shots.Count; i++)
        {
            int x = gap + i % SheetColumns * (SheetCellWidth + gap), y = gap + i / SheetColumns * (cellH + label + gap);
            using var picture = SKImage.FromEncodedData(shots[i].File);
            canvas.DrawImage(picture, new SKRect(x, y, x + SheetCellWidth, y + cellH), new SKSamplingOptions(SKFilterMode.Linear), paint);
            paint.Color = SKColors.White;
            canvas.DrawText(shots[i].Name, x, y + cellH + 19, SKTextAlign.Left, font, paint);
        }
        using var image = surface.Snapshot();
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        using var stream = File.Create(file);
        data.SaveTo(stream);
    }
}
