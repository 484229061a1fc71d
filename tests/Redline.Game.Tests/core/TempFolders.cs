namespace Redline.Game.Tests.Core;

/// <summary>Removing the temporary data folders tests run in.</summary>
internal static class TempFolders
{
    /// <summary>
    /// Deletes a test's data folder. The song cache is filled on a worker thread that can still be writing into it when a
    /// short test ends, so a folder that will not go is tried again a few times and then left behind in the temp folder.
    /// </summary>
    public static void Delete(string path)
    {
        for (int attempt = 0; ; attempt++)
        {
            try
            {
                Directory.Delete(path, recursive: true);
                return;
            }
            catch (DirectoryNotFoundException)
            {
                return;
            }
            catch (IOException) when (attempt < 4)
            {
                Thread.Sleep(50);
            }
            catch (IOException)
            {
                return;
            }
        }
    }
}
