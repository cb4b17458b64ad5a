/*
 * Pins the exact markup and the text lines the bot's play log produces. StartRow sets the row's
 * class and starts the cell count again, Cell adds to that count, and EndRow fills the row up to
 * 26 cells, so they must be called in that order. The last test goes the whole way, from a logged
 * entry to a page written in a temporary folder.
 */
using Vantor.KeldraARPG1.DevTools;

namespace KeldraSaga.Game.Tests.devtools;

/// <summary>The play log's table markup: numbered cells, their class, and rows padded to 26 cells.</summary>
public class AutoLogEngineTests
{
    /// <summary>
    /// The markup breaks lines with the platform's own ending, so the expected strings are built
    /// from it.
    /// </summary>
    private static readonly string NL = Environment.NewLine;

    [Fact]
    public void Cells_are_numbered_within_their_row_and_an_absent_content_is_a_blank()
    {
        var log = new AutoLogEngine();
        Assert.Equal("<tr class=\"hero\" >" + NL, log.StartRow("hero"));

        Assert.Equal("<td  class=\"hero-1\">" + NL + " " + NL + "</td>" + NL, log.Cell(null));
        Assert.Equal("<td colspan=\"2\" class=\"hero-2\">" + NL + "x" + NL + "</td>" + NL, log.Cell("x", "colspan=\"2\""));
        // A class given by the caller replaces the numbered one, but the cell still counts, which
        // is why the total below is 3.
        Assert.Equal("<td class=\"mine\" >" + NL + "y" + NL + "</td>" + NL, log.Cell("y", "class=\"mine\""));
        Assert.Equal(3, log.rowCellCount);
    }

    [Fact]
    public void A_row_is_padded_to_26_cells_numbered_on_and_a_full_row_gets_none()
    {
        var log = new AutoLogEngine();
        log.StartRow("r");
        for (int i = 0; i < 3; i++)
            log.Cell("c");
        string end = log.EndRow();
        // Splitting gives one piece more than there are blanks, so 3 real cells and 23 blanks make
        // up the 26.
        Assert.Equal(23, end.Split("&nbsp;").Length - 1);
        Assert.Contains("class=\"r-4\"", end, StringComparison.Ordinal);
        Assert.Contains("class=\"r-26\"", end, StringComparison.Ordinal);
        Assert.DoesNotContain("class=\"r-27\"", end, StringComparison.Ordinal);
        Assert.EndsWith("</tr>" + NL, end, StringComparison.Ordinal);

        // The same log is used again, so this also shows that a new row starts counting from
        // nothing.
        log.StartRow("r");
        for (int i = 0; i < AutoLogEngine.COLS; i++)
            log.Cell("c");
        Assert.Equal("</tr>" + NL, log.EndRow());
    }

    [Fact]
    public void Entries_become_lines_and_rows_of_the_written_page()
    {
        var log = new AutoLogEngine();
        log.Log("TASK", "Task has pickables.", 3, 1.5f);
        var folder = Path.Combine(Path.GetTempPath(), "keldra-log-" + Guid.NewGuid().ToString("N"));
        try
        {
            string path = log.WriteReport(folder);

            Assert.Equal(["TASK Task has pickables. 3 1.5"], log.Lines);
            Assert.Equal(Path.Combine(folder, AutoLogEngine.LOG_FILE), path);
            string page = File.ReadAllText(path);
            Assert.Contains("Task has pickables.", page, StringComparison.Ordinal);
            // The entry fills only a few cells, so a cell numbered 26 shows its row was padded
            // too.
            Assert.Contains("class=\"entry-26\"", page, StringComparison.Ordinal);
            Assert.True(log.IsFileCreated);
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }
}
