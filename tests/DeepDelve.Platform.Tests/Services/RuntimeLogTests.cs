/*
 * Checks where log lines go when the log file, the error output or both fail. Each test builds its
 * own log over a path and a writer, logs a few lines and compares the file, the writer and the
 * lines held in memory. Logging must never throw into the game, so the failing cases also pass
 * only if the calls return.
 */
using DeepDelve.Platform.Services;

namespace DeepDelve.Platform.Tests.Services;

public sealed class RuntimeLogTests : IDisposable
{
    private readonly TestGame _game = new();
    private readonly StringWriter _errorOutput = new();

    public void Dispose() => _game.Dispose();

    private string[] ErrorOutputLines => _errorOutput.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);

    [Fact]
    public void Errors_also_go_to_the_error_output_and_information_stays_in_the_file()
    {
        string path = Path.Combine(_game.DataDirectory, "deepdelve.log");
        var log = new RuntimeLog(path, _errorOutput);

        log.Info("started");
        log.Error("the save failed");

        Assert.Equal(["Error: the save failed"], ErrorOutputLines);
        // The file gets both lines, the error included, while the error output gets the error
        // alone.
        Assert.Equal(2, File.ReadAllLines(path).Length);
    }

    [SkippableFact]
    public void A_log_file_that_cannot_be_written_sends_every_line_to_the_error_output()
    {
        // Opening this Linux device works but each write to it fails for lack of space, as on a
        // full disk.
        Skip.IfNot(File.Exists("/dev/full"), "Needs /dev/full, a file that is always full.");
        var log = new RuntimeLog("/dev/full", _errorOutput);

        log.Info("one");
        log.Info("two");
        log.Error("three");

        var lines = ErrorOutputLines;
        // Three lines fail to reach the file, yet the notice about it comes once.
        Assert.Single(lines, l => l.StartsWith("Log: /dev/full cannot be written", StringComparison.Ordinal));
        Assert.Equal(["Info: one", "Info: two", "Error: three"], lines.Where(l => !l.StartsWith("Log:", StringComparison.Ordinal)));
        // The notice is not among the lines in memory, which are the three logged ones.
        Assert.Equal(3, log.Lines.Count);
    }

    [SkippableTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_error_output_on_a_full_disk_loses_its_lines_and_the_game_goes_on(bool fileFull)
    {
        Skip.IfNot(File.Exists("/dev/full"), "Needs /dev/full, a file that is always full.");
        string path = fileFull ? "/dev/full" : Path.Combine(_game.DataDirectory, "deepdelve.log");
        var log = new RuntimeLog(path, new FullOutput());

        log.Info("one");
        log.Error("the save failed");

        Assert.Equal(["Info: one", "Error: the save failed"], log.Lines.Select(l => l.ToString()));
    }

    /// <summary>Standard error sent to a file on a full disk.</summary>
    private sealed class FullOutput : TextWriter
    {
        public override System.Text.Encoding Encoding => System.Text.Encoding.UTF8;

        /// <summary>
        /// The string and line overloads of TextWriter end in this one, so failing here makes them
        /// fail as well.
        /// </summary>
        public override void Write(char value) => throw new IOException("No space left on device");
    }
}
