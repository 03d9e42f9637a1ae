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
        var file = new byte[200];
        "ttcf"u8.CopyTo(file);
        BinaryPrimitives.WriteUInt32BigEndian(file.AsSpan(8), 2);
        BinaryPrimitives.WriteUInt32BigEndian(file.AsSpan(12), 20);   // font 0's directory
        BinaryPrimitives.WriteUInt32BigEndian(file.AsSpan(16), 64);   // font 1's, never read
        BinaryPrimitives.WriteUInt32BigEndian(file.AsSpan(20), 0x00010000);
        BinaryPrimitives.WriteUInt16BigEndian(file.AsSpan(24), 2);
        WriteRecord(file, 32, "glyf", 120, glyf.Length);
        WriteRecord(file, 48, "head", 150, head.Length);
        glyf.CopyTo(file, 120);
        head.CopyTo(file, 150);

        var font = FontCollection.FirstFont(file)!;

        Assert.Equal(0x00010000u, BinaryPrimitives.ReadUInt32BigEndian(font));
        Assert.Equal(2, BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(4)));
        Assert.Equal(glyf, Table(font, 12));
        Assert.Equal(head, Table(font, 28));
        Assert.Equal(0, (int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(12 + 8)) % 4);
        Assert.Same(glyf, FontCollection.FirstFont(glyf));   // a single font is used as it is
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
            var collections = new[] { "/usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc" }.Where(File.Exists);
            foreach (var collection in collections)
                Assert.Equal(FontCollection.FirstFont(File.ReadAllBytes(collection)), FontCollection.FirstFont(collection));

            var truncated = Path.Combine(folder, "truncated.ttc");
            File.WriteAllBytes(truncated, [.. "ttcf"u8, 0, 1, 0, 0, 0, 0, 0, 1, 0, 0, 0, 200]);
            Assert.Null(FontCollection.FirstFont(truncated));
        }
        finally { Directory.Delete(folder, recursive: true); }
    }

    [Fact]
    public void The_atlas_draws_latin_greek_and_cyrillic_from_the_game_font_and_cjk_from_the_system_font()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.InitWindow(64, 64, "fonts");
        try
        {
            using var atlas = new FontAtlas(Path.Combine(AppContext.BaseDirectory, "content", "fonts"));
            var before = atlas.version;
            atlas.Prepare("Añ Ωλ Жд 中文");
            Assert.True(atlas.version > before, "new characters rebuild the atlas");
            foreach (var c in "ñΩλЖд") Assert.True(Covers(atlas.FontFor(c, bold: false), c), $"the game font lacks {c}");
            Assert.True(Covers(atlas.FontFor('Ж', bold: true), 'Ж'));
            Assert.Equal(atlas.Advance('a', 40, false) * 2, atlas.Advance('a', 80, false), 3);

            var version = atlas.version;
            atlas.Prepare("Añ");
            Assert.Equal(version, atlas.version);

            if (!File.Exists("/usr/share/fonts/opentype/noto/NotoSansCJK-Regular.ttc")) return;
            Assert.True(Covers(atlas.FontFor('中', bold: false), '中'));
            Assert.InRange(atlas.Advance('中', 40, false), 32, 44);   // close to a full em, as wide as two Latin letters
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    private static bool Covers(Font font, int codepoint) =>
        Raylib.GetGlyphInfo(font, codepoint).Value == codepoint && Raylib.GetGlyphInfo(font, codepoint).AdvanceX > 0;

    private static void WriteRecord(byte[] file, int at, string tag, int offset, int length)
    {
        System.Text.Encoding.ASCII.GetBytes(tag).CopyTo(file, at);
        BinaryPrimitives.WriteUInt32BigEndian(file.AsSpan(at + 8), (uint)offset);
        BinaryPrimitives.WriteUInt32BigEndian(file.AsSpan(at + 12), (uint)length);
    }

    private static byte[] Table(byte[] font, int record)
    {
        var offset = (int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(record + 8));
        var length = (int)BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(record + 12));
        return font.AsSpan(offset, length).ToArray();
    }
}
