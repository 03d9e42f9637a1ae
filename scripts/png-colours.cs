// Counts the distinct colours of a PNG, so the smoke run can tell a drawn frame from a blank one.
// Usage: dotnet run scripts/png-colours.cs -- FILE [MIN]   (exit 1 when fewer than MIN colours, default 2)
using System.IO.Compression;

// Exit code 2 marks a call without a file, apart from the 1 used for an unreadable format or too
// few colours.
if (args.Length < 1) { Console.Error.WriteLine("usage: png-colours FILE [MIN]"); return 2; }
var min = args.Length > 1 ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 2;
var bytes = File.ReadAllBytes(args[0]);
if (bytes.Length < 8 || bytes[1] != 'P' || bytes[2] != 'N' || bytes[3] != 'G') { Console.Error.WriteLine("not a PNG"); return 1; }

int width = 0, height = 0, bitDepth = 0, colourType = 0;
// The image data may be split over several IDAT chunks that form one zlib stream, so they are
// joined before inflating.
var idat = new MemoryStream();
for (var at = 8; at + 8 <= bytes.Length;)
{
    var length = (bytes[at] << 24) | (bytes[at + 1] << 16) | (bytes[at + 2] << 8) | bytes[at + 3];
    var type = System.Text.Encoding.ASCII.GetString(bytes, at + 4, 4);
    var data = at + 8;
    if (type == "IHDR")
    {
        width = (bytes[data] << 24) | (bytes[data + 1] << 16) | (bytes[data + 2] << 8) | bytes[data + 3];
        height = (bytes[data + 4] << 24) | (bytes[data + 5] << 16) | (bytes[data + 6] << 8) | bytes[data + 7];
        bitDepth = bytes[data + 8];
        colourType = bytes[data + 9];
    }
    else if (type == "IDAT") idat.Write(bytes, data, length);
    // Steps over the data and the four CRC bytes to the next chunk's length.
    at = data + length + 4;
}
// A file without an IHDR chunk is refused here too, as its depth is still 0.
if (bitDepth != 8 || (colourType != 2 && colourType != 6)) { Console.Error.WriteLine($"unsupported PNG (depth {bitDepth}, colour type {colourType})"); return 1; }

var channels = colourType == 6 ? 4 : 3;
var stride = width * channels;
idat.Position = 0;
using var inflater = new ZLibStream(idat, CompressionMode.Decompress);
var raw = new MemoryStream();
inflater.CopyTo(raw);
var pixels = raw.ToArray();
// Starts as zeros, which is what the filters expect above the first row.
var previous = new byte[stride];
var row = new byte[stride];
var colours = new HashSet<int>();
for (var y = 0; y < height; y++)
{
    // Each row is preceded by its filter byte: with a stride of 8, row 1 starts at 9.
    var offset = y * (stride + 1);
    var filter = pixels[offset];
    for (var x = 0; x < stride; x++)
    {
        // The bytes to the left, above and above left, already unfiltered; those off the left edge
        // count as 0.
        int a = x >= channels ? row[x - channels] : 0, b = previous[x], c = x >= channels ? previous[x - channels] : 0;
        var value = pixels[offset + 1 + x];
        // The cast keeps the sum modulo 256, as the filters require: 250 + 10 becomes 4.
        row[x] = (byte)(filter switch
        {
            1 => value + a,
            2 => value + b,
            3 => value + (a + b) / 2,
            4 => value + Paeth(a, b, c),
            _ => value,
        });
    }
    // Alpha is left out, so pixels that differ only in transparency count as one colour.
    for (var x = 0; x < stride; x += channels) colours.Add((row[x] << 16) | (row[x + 1] << 8) | row[x + 2]);
    (previous, row) = (row, previous);
}
Console.WriteLine($"{args[0]}: {width}x{height}, {colours.Count} colours");
return colours.Count >= min ? 0 : 1;

static int Paeth(int a, int b, int c)
{
    // Picks the neighbour nearest to a + b - c, with ties going to a, then b. For 10, 20 and 12
    // the estimate is 18, so b wins.
    int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
    return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
}
