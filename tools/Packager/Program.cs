/*
 * Runs the packager from the command line and turns the outcome into an exit code: 0 when every
 * edition is made, 1 for a PackageFailure, 2 for wrong usage or --help. Other exceptions are not
 * caught.
 */
namespace Packager;

internal static class Program
{
    private static int Main(string[] args)
    {
        if (args.Length != 2 || args[0] == "--help")
        {
            Console.Error.WriteLine("usage: Packager <repository> <package folder>");
            return 2;
        }

        try
        {
            new Release(args[0], args[1], Console.Out).Make(Edition.All(Release.Version));
            return 0;
        }
        catch (PackageFailure failure)
        {
            Console.Error.WriteLine($"package: {failure.Message}");
            return 1;
        }
    }
}
