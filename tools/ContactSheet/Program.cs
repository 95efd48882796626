using Cobbleton.Tools.ContactSheet;
using SkiaSharp;

// Renders the game's SVG art for a person to look at:
//   ContactSheet [--art DIR] [--out FILE] [--font FILE] [--cell PX]     every picture on one sheet
//   ContactSheet --large FILE [--scale N] [--out FILE]                  one picture, big, on grey
//   ContactSheet --compose WIDTH HEIGHT FILE@X,Y,W,H[:tile] ... [--out FILE]
//                                                                      pictures placed as the game would (sliced ones sliced)
var options = Options.Parse(args);
var root = Options.RepositoryRoot();
var art = options.Art ?? Path.Combine(root, "content", "art");
var slices = SliceTable.Read(Path.GetDirectoryName(Path.GetFullPath(art))!);
Directory.CreateDirectory(Path.Combine(root, "out"));

if (options.Large is { } largeFile)
{
    using var picture = SvgPicture.Load(largeFile, out var problem) ?? throw new InvalidDataException($"{largeFile}: {problem}");
    var output = options.Output ?? Path.Combine(root, "out", Path.GetFileNameWithoutExtension(largeFile) + "-large.png");
    using var image = picture.Rasterize(options.Scale);
    using var bitmap = new SKBitmap(image.Width, image.Height);
    using (var canvas = new SKCanvas(bitmap))
    {
        canvas.Clear(new SKColor(0x80, 0x80, 0x80));
        canvas.DrawImage(image, 0, 0, SKSamplingOptions.Default);
    }
    Save(bitmap, output);
    return 0;
}

if (options.Compose is { } compose)
{
    using var bitmap = Composer.Compose(compose, slices);
    Save(bitmap, options.Output ?? Path.Combine(root, "out", "compose.png"));
    return 0;
}

var files = Directory.EnumerateFiles(art, "*.svg", SearchOption.AllDirectories)
    .Order(StringComparer.Ordinal)
    .Select(path =>
    {
        var picture = SvgPicture.Load(path, out var problem);
        return (Name: Path.GetRelativePath(art, path).Replace('\\', '/'), Picture: picture, Problem: problem);
    })
    .ToList();
using (var typeface = LabelFont.Find(options.Font, Path.Combine(root, "content", "fonts")))
using (var painter = new SheetPainter(typeface, options.Cell))
using (var sheet = painter.Paint(files, slices))
    Save(sheet, options.Output ?? Path.Combine(root, "out", "contact-sheet.png"));
foreach (var (name, _, problem) in files.Where(f => f.Picture is null))
    Console.Error.WriteLine($"{name}: {problem}");
foreach (var file in files)
    file.Picture?.Dispose();
return files.Any(f => f.Picture is null) ? 1 : 0;

static void Save(SKBitmap bitmap, string path)
{
    using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
    using var stream = File.Create(path);
    data.SaveTo(stream);
    Console.WriteLine($"{path} ({bitmap.Width}x{bitmap.Height})");
}
