/*
 * Checks where the data, download and key folders lie relative to each other, and that creating
 * them leaves them closed to other users. Each test works in a temporary folder that is removed at
 * its end.
 */
using Engine.Config;
using Engine.Storage;
using Engine.Tests.Storage;
using Xunit;

namespace Engine.Tests.Config;

public sealed class DataPathsTests
{
    /// <summary>
    /// The trailing slash matters because the key folder's name is built on the data folder's:
    /// appending to "Nuvex/" would put it inside.
    /// </summary>
    [Theory]
    [InlineData("Nuvex")]
    [InlineData("Nuvex/")]
    public void The_key_folder_is_a_sibling_of_the_data_folder_never_inside_it(string name)
    {
        using var temp = new TempFolder();
        var paths = new DataPaths(Path.Combine(temp.Path, name));

        Assert.Equal(Path.Combine(temp.Path, "Nuvex"), paths.DataFolder);
        Assert.Equal(Path.Combine(temp.Path, "Nuvex-keys"), paths.ProtectedKeyFolder);
        // The separator is added because "Nuvex-keys" itself begins with "Nuvex" and would match a
        // bare prefix.
        Assert.False(paths.ProtectedKeyFile.StartsWith(paths.DataFolder + Path.DirectorySeparatorChar, StringComparison.Ordinal));
        Assert.Equal(paths.DataFolder, Path.GetDirectoryName(paths.PreferencesFile));
        Assert.Equal(paths.DataFolder, Path.GetDirectoryName(paths.ProtectedDataFile));
    }

    [Fact]
    public void Creating_the_folders_makes_the_data_downloads_and_key_folders_owner_only_also_when_found_open_to_others()
    {
        using var temp = new TempFolder();
        var paths = new DataPaths(temp.File("Nuvex"));
        Directory.CreateDirectory(paths.DataFolder);
        Directory.CreateDirectory(paths.ProtectedKeyFolder);
        if (!OperatingSystem.IsWindows())
        {
            // These bits let group and others read and enter (755), so creation has to tighten
            // folders that already exist.
            File.SetUnixFileMode(paths.DataFolder, (UnixFileMode)0b111_101_101);
            File.SetUnixFileMode(paths.ProtectedKeyFolder, (UnixFileMode)0b111_101_101);
        }

        paths.EnsureCreated();

        Assert.True(Directory.Exists(paths.DownloadsRoot));
        if (OperatingSystem.IsWindows()) return;
        // The folder is paired with its mode so that a failure names the folder concerned.
        foreach (var folder in new[] { paths.DataFolder, paths.DownloadsRoot, paths.ProtectedKeyFolder })
            Assert.Equal((folder, OwnerOnly.FolderMode), (folder, File.GetUnixFileMode(folder)));
    }
}
