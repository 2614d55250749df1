namespace Game.Framework.Assets;

/// <summary>The archive's records are missing, inconsistent or cut off; the message names the fault.</summary>
public sealed class ZipArchiveException : IOException
{
    public ZipArchiveException(string message)
        : base(message)
    {
    }

    public ZipArchiveException(string message, Exception innerException)
        : base(message, innerException)
    {
    }
}
