using System.Diagnostics;

namespace Game.Desktop;

/// <summary>
/// How the system's speech is asked to read a text: a program and its arguments, never a shell.
/// On Linux Speech Dispatcher's "spd-say", the text as the one argument after "--", so a text
/// that starts with a dash is read, not taken as an option; on macOS "say", on Windows the
/// system's speech through PowerShell's speech synthesizer, each reading the text from its
/// standard input, so no command line ever carries it.
/// </summary>
public sealed record SpeechCommand(string Program, IReadOnlyList<string> Options, bool TextOnStandardInput)
{
    public static readonly SpeechCommand SpeechDispatcher = new("spd-say", ["--application-name", "Qingdeng", "--priority", "text", "--"], false);

    public static readonly SpeechCommand MacSay = new("say", ["-f", "-"], true);

    public static readonly SpeechCommand WindowsSpeech = new(
        "powershell.exe",
        ["-NoProfile", "-NonInteractive", "-Command", "Add-Type -AssemblyName System.Speech; (New-Object System.Speech.Synthesis.SpeechSynthesizer).Speak([Console]::In.ReadToEnd())"],
        true);

    public static SpeechCommand ForThisSystem() =>
        OperatingSystem.IsWindows() ? WindowsSpeech : OperatingSystem.IsMacOS() ? MacSay : SpeechDispatcher;

    /// <summary>The process that reads <paramref name="text"/>: started directly, its output kept from the game's console.</summary>
    public ProcessStartInfo StartInfo(string text)
    {
        var start = new ProcessStartInfo(Program)
        {
            UseShellExecute = false,
            RedirectStandardInput = TextOnStandardInput,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            CreateNoWindow = true,
        };
        foreach (var option in Options)
        {
            start.ArgumentList.Add(option);
        }

        if (!TextOnStandardInput)
        {
            start.ArgumentList.Add(text);
        }

        return start;
    }
}
