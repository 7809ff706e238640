using System.Globalization;
using System.Text;

namespace Cragspur.Game;

/// <summary>
/// Developer screenshots of the camera it sits beside: a press of <see cref="m_ScreenShotKey"/> takes one, holding
/// <see cref="m_VideoKey"/> takes one every frame. Three ways to capture (the engine's own screenshot, the camera
/// drawn into an off-screen picture, the screen's pixels) and four file formats; files are written on a worker thread
/// of their own, which shares nothing with the game.
/// </summary>
public sealed class TakeScreenshot : Component
{
    public enum ScreenshotMethod
    {
        ApplicationCaptureScreenshot = 0,
        RenderTexture = 1,
        ReadPixels = 2,
    }

    public enum Format
    {
        RAW = 0,
        JPG = 1,
        PNG = 2,
        PPM = 3,
    }

    public const string DefaultFolderName = "screenshots";
    public const int ReadPixelsFrameGap = 15;
    public const int ReadPixelsWorkerDelayMs = 100;

    public int captureWidth = 1920;
    public int captureHeight = 1080;
    public Entity? m_ObjectToHide;
    public UIGroup? m_UIGroupToHide;
    public bool m_MakeVisibleAgainAfterHidden;
    public bool optimizeForManyScreenshots = true;
    public Format format = Format.PPM;
    public string m_ScreenShotKey = "s";
    public string m_VideoKey = "v";

    /// <summary>The output folder; a relative one lies in the app's data folder, an empty one is its "screenshots".</summary>
    public string m_Folder = "_Screenshots";

    public string? m_ScreenshotBaseName;
    public ScreenshotMethod m_ScreenshotMethod = ScreenshotMethod.ApplicationCaptureScreenshot;
    public int m_SuperSizeFactor;

    /// <summary>The capture rectangle: zero until the render-texture method first runs.</summary>
    public (int X, int Y, int Width, int Height) rect;

    /// <summary>The kept capture pictures of the render-texture method (RGBA of the capture size, and its RGB read).</summary>
    public byte[]? renderTexture;

    public byte[]? screenShot;
    public int counter;
    public bool captureScreenshot;
    public bool captureVideo;

    private string? _resolvedFolder;

    /// <summary>
    /// Gives the level's main camera its screenshot keys, on a device the debug gate admitted only: the camera drawn
    /// alone at the screen's size, in the chosen format. Nothing in a full release or without a level camera.
    /// </summary>
    public static TakeScreenshot? AttachToLevelCamera()
    {
        if (P_GameManager.Instance is not { m_FullReleaseBuild: false })
            return null;
        var cameras = Entity.FindObjectOfType<CameraManager>();
        var camera = cameras is not null && cameras != null ? cameras.MainCamera : null;
        if (camera is null || camera == null)
            return null;
        var existing = camera.GetComponent<TakeScreenshot>();
        if (existing is not null && existing != null)
            return existing;
        return camera.Entity.Add(new TakeScreenshot
        {
            captureWidth = Screen.Width,
            captureHeight = Screen.Height,
            m_ScreenshotMethod = ScreenshotMethod.RenderTexture,
        });
    }

    /// <summary>Asks for one shot at the next frame.</summary>
    public void CaptureScreenshot() => captureScreenshot = true;

    protected override void OnFrame()
    {
        if (Keys.WentDown(m_ScreenShotKey))
            captureScreenshot = true;
        captureVideo = Keys.IsDown(m_VideoKey);
        if (!captureScreenshot && !captureVideo)
            return;
        captureScreenshot = false;
        StartRoutine(CR_ShootAtEndOfFrame());
    }

    // The screen is read once the frame has been drawn.
    private IEnumerator CR_ShootAtEndOfFrame()
    {
        yield return Wait.EndOfFrame;
        Shoot();
    }

    /// <summary>Takes one shot now with the component's settings.</summary>
    public void Shoot()
    {
        Log.Info("Attempting screenshot using method: " + m_ScreenshotMethod.ToString());
        string? filename = UniqueFilename(rect.Width, rect.Height);
        if (filename is null)
            return;
        SetHidden(true);
        switch (m_ScreenshotMethod)
        {
            case ScreenshotMethod.ApplicationCaptureScreenshot:
                if (!ScreenCapture.CaptureScreenshot(filename, m_SuperSizeFactor))
                    Log.Error("Nothing drawn to take a screenshot of for " + filename);
                break;
            case ScreenshotMethod.RenderTexture:
                CaptureWithRenderTexture(filename);
                break;
            case ScreenshotMethod.ReadPixels:
                StartRoutine(CR_ReadPixels(filename));
                break;
            default:
                Log.Error("Invalid capture method: " + m_ScreenshotMethod.ToString());
                break;
        }
        if (m_MakeVisibleAgainAfterHidden)
            SetHidden(false);
    }

    private void SetHidden(bool hidden)
    {
        if (m_ObjectToHide is not null && m_ObjectToHide != null)
            m_ObjectToHide.SetActive(!hidden);
        if (m_UIGroupToHide is not null && m_UIGroupToHide != null)
            m_UIGroupToHide.SetActiveState(!hidden);
    }

    // ---- file names ----

    /// <summary>The folder the shots go to, created when missing; null when it cannot be made.</summary>
    public string? Folder()
    {
        if (_resolvedFolder is not null)
            return _resolvedFolder;
        bool byDefault = string.IsNullOrEmpty(m_Folder);
        string folder = byDefault
            ? Path.Combine(Application.PersistentDataPath, DefaultFolderName)
            : Path.IsPathRooted(m_Folder) ? m_Folder : Path.Combine(Application.PersistentDataPath, m_Folder);
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("Could not make the screenshot folder " + folder + ": " + e.Message);
            return null;
        }
        if (byDefault)
            counter = Directory.GetFiles(folder, string.Format(CultureInfo.InvariantCulture, "screen_{0}x{1}*.{2}", rect.Width, rect.Height, Extension(format))).Length;
        _resolvedFolder = folder;
        return folder;
    }

    public static string Extension(Format f) => f.ToString().ToLowerInvariant();

    /// <summary>The next file name; numbers already taken by a file in the folder are passed over, so no shot is overwritten.</summary>
    public string? UniqueFilename(int width, int height)
    {
        string? folder = Folder();
        if (folder is null)
            return null;
        string name;
        do
        {
            name = string.Format(CultureInfo.InvariantCulture, "{0}/screen_{1}x{2}_{3}_{4}.{5}",
                folder, width, height, m_ScreenshotBaseName ?? string.Empty, counter, Extension(format));
            counter++;
        }
        while (File.Exists(name));
        return name;
    }

    // ---- the render-texture method ----

    private void CaptureWithRenderTexture(string filename)
    {
        if (renderTexture is null)
        {
            rect = (0, 0, captureWidth, captureHeight);
            renderTexture = new byte[captureWidth * captureHeight * 4];
            screenShot = new byte[captureWidth * captureHeight * 3];
        }
        var camera = GetComponent<Camera>();
        var drawn = camera is not null && camera != null ? ScreenCapture.RenderCamera(camera, captureWidth, captureHeight) : null;
        if (drawn is null)
        {
            Log.Error("The camera could not be drawn for " + filename);
            ForgetTextures();
            return;
        }
        Buffer.BlockCopy(drawn, 0, renderTexture, 0, Math.Min(drawn.Length, renderTexture.Length));
        ReadRgb(renderTexture, captureWidth, rect, screenShot!);
        var (header, data) = FileBytes(format, renderTexture, screenShot!, rect.Width, rect.Height);
        StartWriter(filename, header, data);
        if (!optimizeForManyScreenshots)
            ForgetTextures();
    }

    private void ForgetTextures()
    {
        renderTexture = null;
        screenShot = null;
    }

    /// <summary>The RGB bytes of a rectangle of RGBA pixels, rows in the picture's own order (top first).</summary>
    public static void ReadRgb(byte[] rgba, int stride, (int X, int Y, int Width, int Height) r, byte[] into)
    {
        int o = 0;
        for (int y = r.Y; y < r.Y + r.Height; y++)
            for (int x = r.X; x < r.X + r.Width; x++)
            {
                int i = (y * stride + x) * 4;
                into[o++] = rgba[i];
                into[o++] = rgba[i + 1];
                into[o++] = rgba[i + 2];
            }
    }

    /// <summary>
    /// A shot's file content: PNG and JPG encoded, RAW the bare RGB bytes, PPM those behind its text header. The bytes
    /// are always a fresh array, never the kept capture, which the next shot overwrites while this one is still written.
    /// </summary>
    public static (byte[]? Header, byte[] Data) FileBytes(Format f, byte[] rgba, byte[] rgb, int width, int height) => f switch
    {
        Format.PNG => (null, PictureEncoding.EncodeToPNG(rgba, width, height)),
        Format.JPG => (null, PictureEncoding.EncodeToJPG(rgba, width, height)),
        Format.PPM => (Encoding.ASCII.GetBytes(string.Format(CultureInfo.InvariantCulture, "P6\n{0} {1}\n255\n", width, height)), (byte[])rgb.Clone()),
        _ => (null, (byte[])rgb.Clone()),
    };

    private static void StartWriter(string filename, byte[]? header, byte[] data)
    {
        var worker = new Thread(() =>
        {
            try
            {
                Log.Info(string.Format(CultureInfo.InvariantCulture, "Attempting to write out screenshot from render texture {0}...", filename));
                using (var file = new FileStream(filename, FileMode.Create, FileAccess.Write))
                {
                    if (header is not null)
                        file.Write(header);
                    file.Write(data);
                }
                Log.Info(string.Format(CultureInfo.InvariantCulture, "... finished, wrote screenshot {0} of size {1}", filename, data.Length));
            }
            catch (Exception e)
            {
                // A failure on the worker must not end the game: it is reported and the shot is lost.
                Log.Error("Could not write the screenshot " + filename + ": " + e.Message);
            }
        })
        { IsBackground = true, Name = "Screenshot writer" };
        worker.Start();
    }

    // ---- the read-pixels method ----

    private IEnumerator CR_ReadPixels(string filename)
    {
        yield return Wait.EndOfFrame;
        var pixels = ScreenCapture.ReadScreenPixels(out int width, out int height);
        if (pixels is null)
        {
            Log.Error("Nothing drawn to read for " + filename);
            yield break;
        }
        var texture = new Texture2D(width, height, pixels);
        for (int i = 0; i < ReadPixelsFrameGap; i++)
            yield return Wait.NextFrame;
        texture.MarkChanged();
        for (int i = 0; i < ReadPixelsFrameGap; i++)
            yield return Wait.NextFrame;
        byte[] png = PictureEncoding.EncodeToPNG(texture.Pixels, width, height);
        for (int i = 0; i < ReadPixelsFrameGap; i++)
            yield return Wait.NextFrame;
        var worker = new Thread(() =>
        {
            try
            {
                Log.Info("Starting thread to write out screenshot from ReadPixels to " + filename);
                Thread.Sleep(ReadPixelsWorkerDelayMs);
                File.WriteAllBytes(filename, png);
                Log.Info("...finished thread to write out screenshot from ReadPixels.");
            }
            catch (Exception e)
            {
                // A failure on the worker must not end the game: it is reported and the shot is lost.
                Log.Error("Could not write the screenshot " + filename + ": " + e.Message);
            }
        })
        { IsBackground = true, Name = "Screenshot writer" };
        worker.Start();
    }
}
