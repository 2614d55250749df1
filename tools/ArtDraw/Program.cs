/*
 * Writes each picture the catalogue draws to its own path under the one folder given, making
 * missing subfolders and overwriting old files; otherwise exits with 2.
 */
namespace ArtDraw;

internal static class Program
{
    private static int Main(string[] args)
    {
        if (args.Length != 1)
        {
            Console.Error.WriteLine("usage: ArtDraw <assets folder>");
            return 2;
        }

        foreach (var (sprite, svg) in Catalogue.Draw())
        {
            var file = Path.Combine(args[0], sprite.AssetPath);
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            File.WriteAllText(file, svg);
        }

        return 0;
    }
}
