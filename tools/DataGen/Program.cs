/*
 * Runs generation and assembly as one console step from any directory where the repository root
 * can be found, returning 0 on success and 2 on a table assembly error.
 */
using DataGen;
using TableBuilder;

// Writes the generated sheet sources under tools/DataSheets, then assembles assets/TableDatas from all sources.
try
{
    var root = TableAssembler.FindRepositoryRoot(Directory.GetCurrentDirectory());
    var sheetsRoot = TableAssembler.SheetsRoot(root);
    var written = ContentGenerator.WriteAll(sheetsRoot);
    Console.WriteLine(written.Count == 0
        ? "Generated sheets are unchanged."
        : "Generated sheets written: " + string.Join(", ", written));
    // Must follow the generator's write, since assembling first would use the previous run's
    // sheets.
    var files = TableAssembler.AssembleAll(sheetsRoot);
    var changed = TableAssembler.WriteAll(files, TableAssembler.OutputRoot(root));
    Console.WriteLine(changed.Count == 0
        ? $"{files.Count} design files, none changed."
        : $"{files.Count} design files, written: {string.Join(", ", changed)}");
    return 0;
}
catch (TableAssemblyException e)
{
    // Other exception types pass this handler; sheets already written are not rolled back here.
    Console.Error.WriteLine("Design sheets: " + e.Message);
    return 2;
}
