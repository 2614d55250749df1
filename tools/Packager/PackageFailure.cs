namespace Packager;

/// <summary>Why the packages could not be made, in one line for the person who asked.</summary>
internal sealed class PackageFailure(string message) : Exception(message);
