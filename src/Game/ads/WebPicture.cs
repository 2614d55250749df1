using System.Collections;
using Engine.Rendering;
using SkiaSharp;

namespace Game.Ads;

/// <summary>
/// A house-ad picture from the network: PNG or JPEG only, refused before decoding when its file
/// or its size is larger than a picture of an entry can be.
/// </summary>
public static class WebPicture
{
    public const int MaxBytes = 8 * 1024 * 1024;
    public const int MaxSide = 4096;

    /// <summary>The decoded picture, or the reason it was refused.</summary>
    public static (SpriteImage? Picture, string? Refusal) Decode(byte[] bytes)
    {
        if (bytes.Length > MaxBytes)
        {
            return (null, $"the picture is larger than {MaxBytes} bytes");
        }

        using var data = SKData.CreateCopy(bytes);
        using var codec = SKCodec.Create(data);
        if (codec is null || codec.EncodedFormat is not (SKEncodedImageFormat.Png or SKEncodedImageFormat.Jpeg))
        {
            return (null, "not a PNG or JPEG picture");
        }

        var (width, height) = (codec.Info.Width, codec.Info.Height);
        if (width is <= 0 or > MaxSide || height is <= 0 or > MaxSide)
        {
            return (null, $"a picture of {width} × {height} is larger than {MaxSide} × {MaxSide}");
        }

        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        var result = codec.GetPixels(bitmap.Info, bitmap.GetPixels());
        return result is SKCodecResult.Success or SKCodecResult.IncompleteInput
            ? (new SpriteImage(width, height, bitmap.Bytes), null)
            : (null, $"the picture cannot be decoded ({result})");
    }

    /// <summary>Waits, a frame at a time, for a decode running elsewhere and hands its result over on the main thread.</summary>
    public static IEnumerator Deliver(Task<(SpriteImage? Picture, string? Refusal)> decoding, Action<SpriteImage> onSuccess, Action<string> onFail)
    {
        while (!decoding.IsCompleted)
        {
            yield return null;
        }

        var (picture, refusal) = decoding.IsCompletedSuccessfully ? decoding.Result : (null, decoding.Exception?.GetBaseException().Message);
        if (picture is null)
        {
            onFail(refusal ?? "the picture cannot be decoded");
            yield break;
        }

        onSuccess(picture);
    }
}
