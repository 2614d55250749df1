/*
 * Checks that a log whose file can no longer be written still passes each line to its listeners,
 * in order; /dev/full opens normally and then fails writes as a full disk would.
 */
using Engine.Logging;

namespace Engine.Tests.Logging;

public sealed class LogFileFaultTests
{
    [Fact]
    public void A_full_disk_costs_the_log_file_and_the_lines_go_on_to_the_listeners()
    {
        using var log = new Log { WriteToConsole = false };
        var heard = new List<string>();
        log.Written += entry => heard.Add(entry.Message);
        log.WriteTo(new FileStream("/dev/full", FileMode.Open, FileAccess.Write));

        log.Info("first");
        log.Exception(new InvalidOperationException("boom"), "later");
        log.Info("last");

        Assert.Equal(["first", "later: System.InvalidOperationException: boom", "last"], heard);
    }
}
