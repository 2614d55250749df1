using System.ComponentModel;
using System.Diagnostics;
using Engine.Logging;
using Game.Framework.Bridge;

namespace Game.Desktop;

/// <summary>
/// Reads aloud through the system's speech (<see cref="SpeechCommand"/>). Each text starts its
/// program and returns at once; a watcher off the game's thread ends a program that has not
/// finished in a few seconds (a service that hangs) and a new text ends the one before. A
/// program that is missing or fails says so in one line, and reading aloud stops for the run.
/// </summary>
public sealed class SystemSpeech(SpeechCommand command, Log log, TimeSpan patience) : ISpeechService
{
    /// <summary>How long one request may run: the services hand the text over and return at once.</summary>
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(5);

    public SystemSpeech(SpeechCommand command, Log log)
        : this(command, log, Patience)
    {
    }

    private readonly Lock _lock = new();
    private Process? _running;
    private volatile string? _problem;

    public string? Problem => _problem;

    public void Say(string text)
    {
        if (_problem is not null || string.IsNullOrWhiteSpace(text))
        {
            return;
        }

        lock (_lock)
        {
            End(_running);
            try
            {
                _running = Process.Start(command.StartInfo(text));
            }
            catch (Win32Exception exception)
            {
                Fail($"no speech service was found: '{command.Program}' could not be started ({exception.Message})");
                return;
            }

            if (_running is { } process)
            {
                _ = Watch(process, command.TextOnStandardInput ? text : null);
            }
        }
    }

    private async Task Watch(Process process, string? input)
    {
        try
        {
            if (input is not null)
            {
                await process.StandardInput.WriteAsync(input).ConfigureAwait(false);
                process.StandardInput.Close();
            }

            var errors = process.StandardError.ReadToEndAsync();
            using var waited = new CancellationTokenSource(patience);
            await process.WaitForExitAsync(waited.Token).ConfigureAwait(false);
            if (process.ExitCode != 0)
            {
                var said = (await errors.ConfigureAwait(false)).ReplaceLineEndings(" ").Trim();
                Fail($"the speech service did not read the text ('{command.Program}' ended with {process.ExitCode}{(said.Length > 0 ? ": " + Shortened(said) : string.Empty)})");
            }
        }
        catch (OperationCanceledException)
        {
            log.Warning($"[Speech] '{command.Program}' had not finished after {patience.TotalSeconds} s: it was ended, the game did not wait for it.");
            End(process);
        }
        catch (Exception exception) when (exception is IOException or InvalidOperationException)
        {
            // Ended by the next text meanwhile.
        }
        finally
        {
            process.Dispose();
        }
    }

    private void Fail(string why)
    {
        if (_problem is null)
        {
            _problem = why;
            log.Warning($"[Speech] Reading aloud is off: {why}.");
        }
    }

    private static void End(Process? process)
    {
        try
        {
            if (process is { HasExited: false })
            {
                process.Kill(entireProcessTree: true);
            }
        }
        catch (Exception exception) when (exception is InvalidOperationException or Win32Exception)
        {
            // It ended meanwhile.
        }
    }

    private static string Shortened(string text) => text.Length <= 160 ? text : text[..160] + "…";
}
