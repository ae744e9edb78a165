/*
 * Runs the table assembler from the command line: all sheets are read and checked in memory before
 * anything is compared or written, so a faulty sheet leaves the output folder untouched.
 */
using TableBuilder;

// Assembles assets/TableDatas/*.json from tools/DataSheets. With --check it only compares and exits 1 when
// the committed files differ from what the sources give.
try
{
    bool check = args.Contains("--check");
    // The search walks upward, so the tool works from any folder inside the repository.
    var root = TableAssembler.FindRepositoryRoot(Directory.GetCurrentDirectory());
    var files = TableAssembler.AssembleAll(TableAssembler.SheetsRoot(root));
    var output = TableAssembler.OutputRoot(root);
    if (check)
    {
        var stale = files.Where(f =>
        {
            var path = Path.Combine(output, f.FileName + ".json");
            // Exact text comparison: CRLF instead of LF already makes a file stale, as does a
            // missing one.
            return !File.Exists(path) || File.ReadAllText(path) != f.Text;
        }).Select(f => f.FileName).ToList();
        if (stale.Count == 0)
        {
            Console.WriteLine($"{files.Count} design files are up to date.");
            return 0;
        }
        Console.Error.WriteLine("Out of date: " + string.Join(", ", stale) + ". Run: dotnet run --project tools/TableBuilder");
        return 1;
    }
    var changed = TableAssembler.WriteAll(files, output);
    Console.WriteLine(changed.Count == 0
        ? $"{files.Count} design files, none changed."
        : $"{files.Count} design files, written: {string.Join(", ", changed)}");
    return 0;
}
catch (TableAssemblyException e)
{
    Console.Error.WriteLine("Design sheets: " + e.Message);
    // Exit code 2 keeps faulty sources apart from the 1 of outdated output.
    return 2;
}
