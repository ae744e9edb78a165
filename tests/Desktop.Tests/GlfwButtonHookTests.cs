/*
 * Has TryReadFunctions find its functions in the Linux raylib library beside the tests, and refuse
 * files that are no library.
 */
namespace Desktop.Tests;

/// <summary>The window's button hook finds the windowing functions inside the raylib library it ships with.</summary>
public sealed class GlfwButtonHookTests
{
    private static string ShippedLibrary() => Path.Combine(AppContext.BaseDirectory, "runtimes", "linux-x64", "native", "libraylib.so");

    [Fact]
    public void The_shipped_library_names_the_button_callback_the_current_window_and_an_exported_anchor()
    {
        Assert.SkipUnless(OperatingSystem.IsLinux() && File.Exists(ShippedLibrary()), "the Linux library is not beside the tests");
        Assert.True(GlfwButtonHook.TryReadFunctions(ShippedLibrary(), out var functions));
        // Equal values would mean two different functions were resolved to one place, which the
        // check for zero below would not notice.
        Assert.NotEqual(functions.SetCallback, functions.CurrentContext);
        Assert.All(new[] { functions.SetCallback, functions.CurrentContext, functions.Anchor }, a => Assert.NotEqual(0UL, a));
    }

    /// <summary>
    /// The empty file ends before any header; the long text has bytes enough for one, so it has to
    /// be refused for its content.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("not a library at all, just some text that is long enough to hold an ELF header's sixty-four bytes")]
    public void A_file_that_is_no_library_gives_no_hook(string strContent)
    {
        // This call already creates the file, so the finally block removes it even when the
        // assertion fails.
        var path = Path.GetTempFileName();
        try
        {
            File.WriteAllText(path, strContent);
            Assert.False(GlfwButtonHook.TryReadFunctions(path, out _));
        }
        finally
        {
            File.Delete(path);
        }
    }
}
