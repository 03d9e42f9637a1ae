/*
 * Tests the way from font files to drawn text: FontCollection.FirstFont takes one font out of a
 * collection, and FontAtlas gathers glyphs in a texture. The FirstFont tests need only bytes and
 * files. The atlas tests need an open window, so each creates a HiddenWindow before the atlas, and
 * the using declarations release them in reverse order. New characters go to Prepare before
 * FontFor and Advance are asked about them. The helpers then compare the glyph data with the
 * texels read back from the texture.
 */
using System.Buffers.Binary;
using Engine.Desktop.Tests.Support;
using Engine.Desktop.UI;
using Raylib_cs;

namespace Engine.Desktop.Tests.UI;

[Collection(WindowCollection.Name)]
public sealed class FontTests
{
    [Fact]
    public void The_first_font_of_a_collection_becomes_a_font_file_of_its_own()
    {
        // A collection of two fonts whose tables lie after both directories, as real collections have them.
        var head = "HEAD-TABLE"u8.ToArray();
        var glyf = "glyph outlines!"u8.ToArray();
        // Layout: collection header up to byte 20, font 0's directory from 20 to 64, then the
        // tables at 120 and 150. Bytes never written stay zero.
        var file = new byte[200];
        "ttcf"u8.CopyTo(file);
        // Number of fonts in the collection; their directory offsets follow from byte 12.
        BinaryPrimitives.WriteUInt32BigEndian(file.AsSpan(8), 2);
        BinaryPrimitives.WriteUInt32BigEndian(file.AsSpan(12), 20);   // font 0's directory
        BinaryPrimitives.WriteUInt32BigEndian(file.AsSpan(16), 64);   // font 1's, never read
        BinaryPrimitives.WriteUInt32BigEndian(file.AsSpan(20), 0x00010000);
        // Two tables. Their 16-byte records start after the 12-byte directory header, at 20 + 12 =
        // 32 and at 48.
        BinaryPrimitives.WriteUInt16BigEndian(file.AsSpan(24), 2);
        WriteRecord(file, 32, "glyf", 120, glyf.Length);
        WriteRecord(file, 48, "head", 150, head.Length);
        glyf.CopyTo(file, 120);
        head.CopyTo(file, 150);

        var font = FontCollection.FirstFont(file)!;

        Assert.Equal(0x00010000u, BinaryPrimitives.ReadUInt32BigEndian(font));
        Assert.Equal(2, BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(4)));
        // In the extracted font the directory starts at byte 0, so the records move to 12 and 28.
        // Table() follows the offset stored in the record, so this passes only if the offsets were
        // rewritten for the new file.
        Assert.Equal(glyf, Table(font, 12));
        Assert.Equal(head, Table(font, 28));
        // Byte 20 holds the first record's offset, which has to be a multiple of four.
        Assert.Equal(0, (int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(12 + 8)) % 4);
        Assert.Same(glyf, FontCollection.FirstFont(glyf));   // a single font is used as it is
        // Thirty bytes end inside font 0's directory header, before any record; the result is
        // null, not an exception.
        Assert.Null(FontCollection.FirstFont(file[..30]));
    }

    [Fact]
    public void A_font_read_from_its_file_is_the_same_as_one_taken_from_the_whole_file_in_memory()
    {
        var folder = Directory.CreateTempSubdirectory("brewline-fonts-").FullName;
        try
        {
            var single = Path.Combine(AppContext.BaseDirectory, "content", "fonts", "DejaVuSans.ttf");
            Assert.Equal(File.ReadAllBytes(single), FontCollection.FirstFont(single));
            // The system font may not be installed; the loop then has nothing to compare and the
            // rest of the test still runs.
            var collections = new[] { CjkFont }.Where(File.Exists);
            foreach (var collection in collections)
                Assert.Equal(FontCollection.FirstFont(File.ReadAllBytes(collection)), FontCollection.FirstFont(collection));

            var truncated = Path.Combine(folder, "truncated.ttc");
            // Sixteen bytes: tag, version, a count of one font, and a directory offset of 200, far
            // past the end of the file.
            File.WriteAllBytes(truncated, [.. "ttcf"u8, 0, 1, 0, 0, 0, 0, 0, 1, 0, 0, 0, 200]);
            Assert.Null(FontCollection.FirstFont(truncated));
        }
        finally { Directory.Delete(folder, recursive: true); }
    }

    [Fact]
    public void The_atlas_draws_latin_greek_and_cyrillic_from_the_game_font_and_cjk_from_the_system_font()
    {
        using var window = new HiddenWindow();
        using var atlas = NewAtlas();
        var before = atlas.version;
        atlas.Prepare("Añ Ωλ Жд 中文");
        Assert.True(atlas.version > before, "new characters rebuild the atlas");
        foreach (var c in "ñΩλЖд") Assert.True(Covers(atlas.FontFor(c, bold: false), c), $"the game font lacks {c}");
        Assert.True(Covers(atlas.FontFor('Ж', bold: true), 'Ж'));
        // Advances grow in proportion to the size: twice the size gives twice the advance,
        // compared to three decimals.
        Assert.Equal(atlas.Advance('a', 40, false) * 2, atlas.Advance('a', 80, false), 3);

        var version = atlas.version;
        atlas.Prepare("Añ");
        // Characters already present must not raise the version, since that would mean a needless
        // rebuild.
        Assert.Equal(version, atlas.version);

        // Without the system font the test ends here, passed on what it has checked so far.
        if (!File.Exists(CjkFont)) return;
        Assert.True(Covers(atlas.FontFor('中', bold: false), '中'));
        Assert.InRange(atlas.Advance('中', 40, false), 32, 44);   // close to a full em, as wide as two Latin letters
    }

    /// <summary>
    /// The flag says whether the text must make the texture grow. The second text has 222 + 56 + 96
    /// = 374 characters; the second argument of Range is a count, so each range stops just before
    /// its upper bound.
    /// </summary>
    public static TheoryData<string, bool> NewCharacters => new()
    {
        { "×♪▼", false },
        // Latin-1, Latin Extended-A, Greek and Cyrillic: more than the first atlas has room for.
        { string.Concat(Enumerable.Range(0xA1, 0x17F - 0xA1).Concat(Enumerable.Range(0x391, 0x3C9 - 0x391)).Concat(Enumerable.Range(0x400, 0x60)).Select(char.ConvertFromUtf32)), true },
    };

    [Theory]
    [MemberData(nameof(NewCharacters))]
    public void New_characters_join_the_atlas_and_the_glyphs_already_there_stay_where_they_were(string text, bool fillsTheAtlas)
    {
        using var window = new HiddenWindow();
        using var atlas = NewAtlas();
        var first = atlas.FontFor('A', bold: false);
        // The rectangles of the 95 printable ASCII characters, 32 to 126, copied out before
        // Prepare so that later changes to the atlas cannot alter them.
        var old = Enumerable.Range(32, 95).ToDictionary(c => c, c => Raylib.GetGlyphAtlasRec(first, c));

        atlas.Prepare(text);

        var font = atlas.FontFor('A', bold: false);
        foreach (var (c, place) in old) Assert.Equal(place, Raylib.GetGlyphAtlasRec(font, c));
        // Compares areas: the texture has to grow when the text overfills it, and must not grow
        // otherwise.
        Assert.Equal(fillsTheAtlas, font.Texture.Width * font.Texture.Height > first.Texture.Width * first.Texture.Height);
        if (!fillsTheAtlas) Assert.Equal(first.Texture.Id, font.Texture.Id);   // written into, not made again
        // Copies the texture back from graphics memory so that single texels can be read; the copy
        // has to be unloaded by hand.
        var texels = Raylib.LoadImageFromTexture(font.Texture);
        try
        {
            var codepoints = old.Keys.Concat(text.EnumerateRunes().Select(r => r.Value)).ToArray();
            // Checks old and new glyphs alike, since adding characters could also damage those
            // already drawn.
            foreach (var c in codepoints) AssertDrawsItsGlyph(font, texels, c);
            AssertNoOverlap(codepoints.Select(c => Raylib.GetGlyphAtlasRec(font, c)).ToArray());
        }
        finally { Raylib.UnloadImage(texels); }
    }

    [Fact]
    public void A_thousand_frames_of_text_whose_characters_are_in_the_atlas_allocate_nothing()
    {
        using var window = new HiddenWindow();
        using var atlas = NewAtlas();
        var target = Raylib.LoadRenderTexture(256, 64);
        try
        {
            const string text = "Lv. 12 ×3 ♪ ▼ 下次刷新: 00:40";
            // One frame outside the measurement adds the characters to the atlas, so that the loop
            // meets only known ones.
            DrawFrame(atlas, target, text);
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var frame = 0; frame < 1000; frame++) DrawFrame(atlas, target, text);
            // The counter covers this thread alone, so allocations on other threads do not disturb
            // the result.
            Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        finally { Raylib.UnloadRenderTexture(target); }
    }

    /// <summary>What a frame asks of the atlas for one text: that its characters are there, their advances, their faces.</summary>
    private static void DrawFrame(FontAtlas atlas, RenderTexture2D target, string text)
    {
        Raylib.BeginTextureMode(target);
        atlas.Prepare(text);
        var at = new System.Numerics.Vector2(0, 0);
        foreach (var rune in text.EnumerateRunes())
        {
            Raylib.DrawTextCodepoint(atlas.FontFor(rune.Value, bold: false), rune.Value, at, 20, Color.Black);
            at.X += atlas.Advance(rune.Value, 20, bold: false);
        }
        Raylib.EndTextureMode();
    }

    /// <summary>The atlas holds the glyph's coverage as alpha, in white, at its rectangle.</summary>
    private static void AssertDrawsItsGlyph(Font font, Image texels, int codepoint)
    {
        var glyph = Raylib.GetGlyphInfo(font, codepoint);
        var place = Raylib.GetGlyphAtlasRec(font, codepoint);
        // raylib can hand back a substitute glyph for a missing character, so the value is checked
        // before the pixels.
        Assert.Equal(codepoint, glyph.Value);
        Assert.Equal((glyph.Image.Width, glyph.Image.Height), ((int)place.Width, (int)place.Height));
        for (var y = 0; y < glyph.Image.Height; y++)
        for (var x = 0; x < glyph.Image.Width; x++)
        {
            // The glyph image is grey, so its red channel holds the coverage.
            var coverage = Raylib.GetImageColor(glyph.Image, x, y).R;
            var texel = Raylib.GetImageColor(texels, (int)place.X + x, (int)place.Y + y);
            // Alpha has to match everywhere, but white is asked for only where there is coverage;
            // the colour of a fully clear texel does not matter.
            if (texel.A != coverage || coverage > 0 && texel.R != 255)
                Assert.Fail($"U+{codepoint:X4} at ({x}, {y}) is ({texel.R}, {texel.A}) in the atlas, its coverage {coverage}");
        }
    }

    private static void AssertNoOverlap(Rectangle[] places)
    {
        for (var i = 0; i < places.Length; i++)
        for (var j = i + 1; j < places.Length; j++)
        {
            Rectangle a = places[i], b = places[j];
            // Two boxes are apart when one ends at or before the start of the other on either
            // axis. Touching is allowed: a box from 0 to 10 and one starting at 10 are apart.
            var apart = a.X + a.Width <= b.X || b.X + b.Width <= a.X || a.Y + a.Height <= b.Y || b.Y + b.Height <= a.Y;
            // A box without area covers no texels, so it cannot clash with another.
            Assert.True(apart || a.Width * a.Height == 0 || b.Width * b.Height == 0, $"glyph boxes {i} and {j} overlap");
        }
    }

    private static FontAtlas NewAtlas() => new(Path.Combine(AppContext.BaseDirectory, "content", "fonts"));

    private const string CjkFont = "/usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc";

    private sealed class HiddenWindow : IDisposable
    {
        public HiddenWindow()
        {
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
            // Must come before InitWindow, which reads the flags. A hidden window still provides
            // the graphics context that textures need.
            Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
            Raylib.InitWindow(64, 64, "fonts");
        }

        public void Dispose() => Raylib.CloseWindow();
    }

    /// <summary>
    /// Comparing the value rules out raylib's substitute glyph, which would have an advance of its
    /// own.
    /// </summary>
    private static bool Covers(Font font, int codepoint) =>
        Raylib.GetGlyphInfo(font, codepoint).Value == codepoint && Raylib.GetGlyphInfo(font, codepoint).AdvanceX > 0;

    /// <summary>
    /// Writes the tag at 0, the offset at 8 and the length at 12 of a 16-byte record, big-endian.
    /// The checksum at 4 stays zero.
    /// </summary>
    private static void WriteRecord(byte[] file, int at, string tag, int offset, int length)
    {
        System.Text.Encoding.ASCII.GetBytes(tag).CopyTo(file, at);
        BinaryPrimitives.WriteUInt32BigEndian(file.AsSpan(at + 8), (uint)offset);
        BinaryPrimitives.WriteUInt32BigEndian(file.AsSpan(at + 12), (uint)length);
    }

    /// <summary>
    /// Takes the position of a record, not of the table, and returns a copy of the bytes its offset
    /// and length point to; a range outside the font throws and fails the test.
    /// </summary>
    private static byte[] Table(byte[] font, int record)
    {
        var offset = (int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(record + 8));
        var length = (int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(record + 12));
        return font.AsSpan(offset, length).ToArray();
    }
}
