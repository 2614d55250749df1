namespace App;

/// <summary>
/// One option of the command line: its name, the value it takes (if any), its help line and what
/// it sets. An optional value is taken when the next argument is not an option.
/// </summary>
internal sealed record CommandLineOption(string Name, string? ValueName, string Help, Action<AppOptions, string> Apply, bool ValueOptional = false);
