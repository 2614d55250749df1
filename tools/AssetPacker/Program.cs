/*
 * Hands the assets folder and archive path to ArchivePacker, exiting with 2 on a wrong argument
 * count and 0 even when nothing needed packing.
 */
namespace AssetPacker;

internal static class Program
{
    private static int Main(string[] args)
    {
        if (args.Length != 2)
        {
            Console.Error.WriteLine("usage: AssetPacker <assets folder> <archive>");
            return 2;
        }

        var packed = ArchivePacker.Pack(args[0], args[1]);
        Console.WriteLine(packed ? $"Packed {args[0]} into {args[1]}" : $"{args[1]} is up to date");
        return 0;
    }
}
