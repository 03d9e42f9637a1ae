using System.Diagnostics;
using Engine.Desktop.Tests.Support;
using Raylib_cs;

namespace Engine.Desktop.Tests.UI;

/// <summary>
/// Runs the App's UI gallery in a real window (a 540 x 960 portrait window: half the reference
/// resolution) and checks its screenshot at points whose colour the gallery's layout fixes.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class UiGalleryScreenshotTests : IClassFixture<UiGalleryScreenshotTests.Shot>
{
    private readonly Shot _shot;

    public UiGalleryScreenshotTests(Shot shot) => _shot = shot;

    [Theory]
    [InlineData(300, 75, 244, 158, 62)]     // header bar
    [InlineData(5, 300, 246, 236, 222)]     // background beside the cards
    [InlineData(110, 122, 92, 190, 112)]    // the PLAY button's face, above its label
    [InlineData(60, 240, 92, 190, 112)]     // the Sound toggle's check mark, on
    [InlineData(60, 290, 236, 224, 210)]    // the Vibration toggle, off: no mark
    [InlineData(210, 330, 92, 190, 112)]    // slider fill at 12 of 20
    [InlineData(345, 330, 236, 224, 210)]   // slider track beyond the fill
    [InlineData(460, 280, 58, 134, 222)]    // joystick handle, centred
    [InlineData(100, 435, 92, 190, 112)]    // progress bar filled to 65%
    [InlineData(300, 435, 236, 224, 210)]   // and empty after it
    [InlineData(507, 427, 226, 88, 70)]     // radial timer, filled clockwise from the top
    [InlineData(440, 400, 236, 224, 210)]   // its last 30% is empty
    [InlineData(300, 715, 120, 186, 160)]   // the preview camera's render texture in a raw image
    [InlineData(60, 925, 226, 88, 70)]      // the fourth list row's icon inside the viewport
    [InlineData(60, 941, 255, 251, 245)]    // the same icon clipped below the viewport
    public void The_gallery_shows_the_expected_colour(int x, int y, int r, int g, int b)
    {
        var pixel = _shot.PixelAt(x, y);
        Assert.True(Math.Abs(pixel.R - r) <= 8 && Math.Abs(pixel.G - g) <= 8 && Math.Abs(pixel.B - b) <= 8,
            $"pixel ({x}, {y}) is ({pixel.R}, {pixel.G}, {pixel.B}), expected ({r}, {g}, {b})");
    }

    [Theory]
    [InlineData(40, 528, 150, 548)]   // "Alex" in the name field
    [InlineData(40, 628, 330, 646)]   // the rich-text line
    [InlineData(40, 655, 200, 672)]   // Greek and Cyrillic
    [InlineData(212, 655, 320, 672)]  // Chinese, Japanese and Korean from the system font
    public void Text_is_drawn_in_ink(int left, int top, int right, int bottom)
    {
        var inked = 0;
        for (var y = top; y < bottom; y++)
        for (var x = left; x < right; x++)
        {
            var p = _shot.PixelAt(x, y);
            if (p.R < 160 && p.G < 130) inked++;
        }
        Assert.True(inked > 20, $"only {inked} dark pixels in ({left}, {top})-({right}, {bottom})");
    }

    public sealed class Shot : IDisposable
    {
        private readonly string _folder = Directory.CreateTempSubdirectory("brewline-gallery-").FullName;
        private readonly Image _image;

        public Shot()
        {
            var screenshot = Path.Combine(_folder, "gallery.png");
            var start = new ProcessStartInfo("dotnet")
            {
                ArgumentList = { AppAssembly(), "--scene", "ui-gallery", "--frames", "20", "--screenshot", screenshot, "--data-dir", Path.Combine(_folder, "data") },
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            };
            using var app = Process.Start(start)!;
            var output = app.StandardOutput.ReadToEndAsync();
            var errors = app.StandardError.ReadToEndAsync();
            Assert.True(app.WaitForExit(TimeSpan.FromSeconds(90)), "the gallery did not finish in 90 s");
            Assert.True(app.ExitCode == 0 && File.Exists(screenshot), $"the gallery failed ({app.ExitCode}): {output.Result}{errors.Result}");
            _image = Raylib.LoadImage(screenshot);
            Assert.Equal(540, _image.Width);
            Assert.Equal(960, _image.Height);
        }

        public Raylib_cs.Color PixelAt(int x, int y) => Raylib.GetImageColor(_image, x, y);

        public void Dispose()
        {
            Raylib.UnloadImage(_image);
            Directory.Delete(_folder, recursive: true);
        }

        /// <summary>The App built beside these tests, in the same configuration (the solution build makes both).</summary>
        private static string AppAssembly()
        {
            var here = new DirectoryInfo(AppContext.BaseDirectory);
            var configuration = here.Parent?.Name ?? "Debug";
            for (var folder = here; folder != null; folder = folder.Parent)
            {
                if (!File.Exists(Path.Combine(folder.FullName, "Brewline.slnx"))) continue;
                var app = Path.Combine(folder.FullName, "src", "App", "bin", configuration, "net10.0", "Brewline.dll");
                Assert.True(File.Exists(app), $"the App is not built at {app}: build the solution first");
                return app;
            }
            throw new InvalidOperationException($"no Brewline.slnx above {here.FullName}");
        }
    }
}
