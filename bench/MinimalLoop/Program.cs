using System.Globalization;
using Raylib_cs;

namespace MinimalLoop;

/// <summary>
/// The reference for memory and idle cost: the least a Raylib-cs program does to stay on screen,
/// a window at the game's size drawing a few rectangles every frame at 60 frames a second.
/// </summary>
internal static class Program
{
    private static int Main(string[] args)
    {
        var seconds = args.Length > 0 ? double.Parse(args[0], CultureInfo.InvariantCulture) : double.PositiveInfinity;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(540, 960, "Minimal loop");
        Raylib.SetTargetFPS(60);
        while (!Raylib.WindowShouldClose() && Raylib.GetTime() < seconds)
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.DarkBlue);
            for (var i = 0; i < 8; i++)
            {
                Raylib.DrawRectangle(40 + (i * 50), 40 + (i * 100), 200, 100, Color.RayWhite);
            }

            Raylib.EndDrawing();
        }

        Raylib.CloseWindow();
        return 0;
    }
}
