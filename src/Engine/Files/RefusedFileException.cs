namespace Engine.Files;

/// <summary>What stands at a path is no file of the kind asked for: a folder, a pipe, a device, or far too large a file.</summary>
public sealed class RefusedFileException(string message) : IOException(message);
