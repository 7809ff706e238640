/*
 * Checks the font library against the real Roboto files, and the search for a Chinese face among
 * the system's fonts. Most tests use the shared library and judge it by measuring or laying out
 * text; those about missing files or system fonts build their own folder or library. Whether a
 * machine has a Chinese font differs, so tests either allow for both cases or shut the system
 * fonts out.
 */
namespace Cragspur.Engine.Tests.Text;

public sealed class FontLibraryTests
{
    private static FontLibrary Fonts => FontLibrary.Shared;

    /// <summary>
    /// Size 100 makes the result easy to read: a width of 50 is half the font size.
    /// </summary>
    private static float Width(string text, FontStyle style) =>
        new TextLayout(Fonts).Measure(text, new TextSettings { Style = style, Size = 100f }).X;

    [Fact]
    public void The_typeface_is_copied_beside_the_tests_and_each_weight_is_its_own_face()
    {
        Assert.True(File.Exists(Path.Combine(AppContext.BaseDirectory, FontFiles.FolderName, "Roboto-Black.ttf")));
        float regular = Width("Mountain rescue", FontStyle.Regular);
        float bold = Width("Mountain rescue", FontStyle.Bold);
        float black = Width("Mountain rescue", FontStyle.Black);
        // The text has 15 characters, so this allows an average advance of a third to two thirds
        // of the size.
        Assert.InRange(regular, 500f, 1000f);
        // The widths must rise strictly, because a weight that fell back to another's file would
        // measure the same.
        Assert.True(regular < bold && bold < black, $"{regular} {bold} {black}");
        var m = Fonts.LineMetrics(FontStyle.Bold);
        Assert.InRange(m.Ascent, 0.8f, 1.1f);
        Assert.InRange(m.Descent, 0.1f, 0.4f);
    }

    [Fact]
    public void A_missing_font_file_names_the_file_and_the_folder()
    {
        string folder = Path.Combine(Path.GetTempPath(), $"cragspur-no-fonts-{Guid.NewGuid():N}");
        Directory.CreateDirectory(folder);
        try
        {
            // Only the regular face is present, so the constructor has to fail, and the message
            // must name a file that is really absent.
            File.Copy(Path.Combine(Fonts.Folder, "Roboto-Regular.ttf"), Path.Combine(folder, "Roboto-Regular.ttf"));
            var e = Assert.Throws<FileNotFoundException>(() => new FontLibrary(folder));
            Assert.Contains("'Roboto-Italic.ttf'", e.Message);
            Assert.Contains(folder, e.Message);
            Assert.Contains("rebuild", e.Message);
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void Chinese_is_drawn_from_a_system_face_or_reported_as_not_drawable_never_as_boxes()
    {
        var layout = new TextLayout(Fonts);
        layout.Layout("山A\u0378", new TextSettings { Size = 40f }, new Vector2(1000f, 100f));

        // Latin letters must come from the library's own files even where a system face could draw
        // them.
        Assert.True(Fonts.TryResolve('A', FontStyle.Bold, false, out var latin));
        Assert.False(Fonts.IsFallback(latin.Face));
        // An unassigned character has no glyph anywhere and is left out.
        Assert.False(Fonts.CanDraw("\u0378"));
        // The text has three characters and U+0378 is missing in either case. With a Chinese face
        // two are drawn and one is missing, without it one is drawn and two are missing.
        if (Fonts.HasCjkFont)
        {
            Assert.True(Fonts.CanDraw("中文"));
            Assert.True(Fonts.TryResolve('山', FontStyle.Bold, false, out var cjk));
            Assert.True(Fonts.IsFallback(cjk.Face));
            Assert.Equal(2, layout.Glyphs.Count);
            Assert.Equal(1, layout.MissingCharacters);
        }
        else
        {
            Assert.False(Fonts.CanDraw("中文"));
            Assert.Single(layout.Glyphs);
            Assert.Equal(2, layout.MissingCharacters);
        }
    }

    [Fact]
    public void Without_system_fonts_Chinese_is_left_out_and_reported_as_not_drawable()
    {
        // Turning the system fonts off gives the same result on any machine, whatever is installed
        // there.
        using var fonts = new FontLibrary(Fonts.Folder, systemFonts: false);
        var layout = new TextLayout(fonts);
        layout.Layout("语言A", new TextSettings { Size = 40f }, new Vector2(1000f, 100f));

        Assert.False(fonts.HasCjkFont);
        Assert.False(fonts.CanDraw("简体中文"));
        // Accented Latin letters are in the library's own files and do not depend on a system
        // face.
        Assert.True(fonts.CanDraw("Español"));
        Assert.Null(fonts.ChineseFaceFile);
        Assert.Single(layout.Glyphs);
        Assert.Equal(2, layout.MissingCharacters);
    }

    [Fact]
    public void A_Chinese_face_is_chosen_by_its_file_name_with_its_bold_companion_or_none_is_found()
    {
        string root = Path.Combine(Path.GetTempPath(), $"cragspur-system-fonts-{Guid.NewGuid():N}");
        string nested = Path.Combine(root, "opentype", "noto");
        Directory.CreateDirectory(nested);
        string empty = Path.Combine(root, "empty");
        Directory.CreateDirectory(empty);
        try
        {
            // The files are empty, so the choice can rest only on their names and places, not on
            // their content.
            foreach (string name in new[] { "NotoSansCJK-Regular.ttc", "NotoSansCJK-Bold.ttc", "Other-Regular.ttf" })
                File.WriteAllText(Path.Combine(nested, name), "");
            File.WriteAllText(Path.Combine(root, "wqy-zenhei.ttc"), "");
            string listed = Path.Combine(root, "SomeHei-Regular.ttf");
            File.WriteAllText(listed, "");

            // Known names win, best first, wherever they lie below a folder; a bold file beside one is its bold weight.
            var found = SystemFontFinder.Choose([], [root]);
            Assert.Equal(Path.Combine(nested, "NotoSansCJK-Regular.ttc"), found!.Regular);
            Assert.Equal(Path.Combine(nested, "NotoSansCJK-Bold.ttc"), found.Bold);
            // A face only fontconfig names is taken when nothing known is found; a file that is gone is not.
            Assert.Equal(new SystemFontFinder.Found(listed, null), SystemFontFinder.Choose([listed, Path.Combine(root, "gone.ttf")], [empty]));
            Assert.Null(SystemFontFinder.Choose([Path.Combine(root, "gone.ttf")], [empty]));
        }
        finally
        {
            Directory.Delete(root, true);
        }
    }
}
