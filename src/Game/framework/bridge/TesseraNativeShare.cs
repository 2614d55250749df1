using System.Collections;
using Engine.Files;
using Engine.Hosting;
using Engine.Routines;
using Game.Framework.Events;
using SkiaSharp;

namespace Game.Framework.Bridge;

/// <summary>
/// Shares a text with a picture: a given one or the screen as drawn. The picture is written as
/// JPEG to "datas/screencapture.jpg" in the data folder, then the share goes out through the
/// bridge (on the desktop: the text and the picture's path copied, with a toast). Nothing in
/// the game calls it; it is the framework's share surface.
/// </summary>
public sealed class TesseraNativeShare : SingletonMono<TesseraNativeShare>
{
    public const string FolderName = "datas";
    public const string FileName = "screencapture.jpg";
    public const float ShareDelay = 0.2f;

    private const int _jpegQuality = 90;

    public static string PicturePath => Path.Combine(GameRuntime.Current.DataPath, FolderName, FileName);

    /// <summary>Shares <paramref name="texture"/>; without one, the screen.</summary>
    public void ShareTexture(string? title, string desc, string url, SKBitmap? texture)
    {
        if (texture is null)
        {
            ShareScreenShot(title, desc, url);
            return;
        }

        StartRoutine(ShareRoutine(title, desc, url, texture));
    }

    public void ShareScreenShot(string? title, string desc, string url) => StartRoutine(ShareRoutine(title, desc, url, null));

    public void Share(string? title, string desc, string url, string imagePath) => TSCoreUtils.SocialShare(title, desc, url, imagePath);

    private IEnumerator ShareRoutine(string? title, string desc, string url, SKBitmap? texture)
    {
        var folder = Path.GetDirectoryName(PicturePath)!;
        if (!Directory.Exists(folder))
        {
            FrameworkLog.Info("create temp screenshot directory");
            Directory.CreateDirectory(folder);
        }

        yield return new WaitForEndOfFrame();
        var picture = texture;
        if (picture is null)
        {
            var captured = false;
            Runtime.Backend.CaptureScreen(screen => (picture, captured) = (screen, true));
            while (!captured)
            {
                yield return null;
            }
        }

        var path = PicturePath;
        if (picture is null)
        {
            FrameworkLog.Warning("[TesseraNativeShare]No screen to capture; sharing the text alone");
            path = string.Empty;
        }
        else
        {
            Write(picture, path);
            if (picture != texture)
            {
                picture.Dispose();
            }
        }

        yield return new WaitForEndOfFrame();
        yield return new WaitForSecondsRealtime(ShareDelay);
        Share(title, desc, url, path);
    }

    private static void Write(SKBitmap picture, string path)
    {
        using var data = picture.Encode(SKEncodedImageFormat.Jpeg, _jpegQuality);
        LinkSafeFile.WriteAllBytes(path, data.AsSpan());
    }
}
