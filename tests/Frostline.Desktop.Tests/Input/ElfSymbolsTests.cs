/*
 * Checks the lookup of symbols by name in an ELF library, with the bundled Linux raylib as real
 * input and a text file as input to be turned down without an exception.
 */
using Frostline.Desktop.Input;

namespace Frostline.Desktop.Tests.Input;

public class ElfSymbolsTests
{
    [Fact]
    public void The_bundled_raylib_names_the_window_librarys_button_callback_setter()
    {
        string lib = Path.Combine(AppContext.BaseDirectory, "runtimes", "linux-x64", "native", "libraylib.so");
        Assert.True(File.Exists(lib), "no " + lib);
        // Three of the four names exist. The unknown one must be left out of the result.
        var found = ElfSymbols.Find(lib, new[] { "glfwSetMouseButtonCallback", "glfwGetCurrentContext", "IsMouseButtonDown", "NoSuchThing" });
        Assert.Equal(3, found.Count);
        Assert.All(found.Values, v => Assert.True(v > 0));
    }

    [Fact]
    public void A_file_that_is_no_elf_yields_nothing()
    {
        string f = Path.GetTempFileName();
        try
        {
            File.WriteAllText(f, "not a library");
            Assert.Empty(ElfSymbols.Find(f, new[] { "x" }));
        }
        finally { File.Delete(f); }
    }
}
