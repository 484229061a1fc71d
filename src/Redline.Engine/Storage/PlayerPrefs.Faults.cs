namespace Redline.Engine;

public static partial class PlayerPrefs
{
    /// <summary>What becomes of one write of the settings file under an injected fault.</summary>
    internal enum WriteFate
    {
        /// <summary>The write happens as usual.</summary>
        Done,

        /// <summary>Nothing reaches the disk: the game "died" just before this write.</summary>
        Dropped,

        /// <summary>Half of the temporary file is written and the rename never comes: the game "died" mid-write.</summary>
        Torn,
    }

    /// <summary>
    /// Fault points for tests: stop the storage after a given number of writes, as a kill would (later writes never
    /// reach the disk, while the game in memory goes on), make the next load fail to read the file, or make moving a
    /// file aside fail. Everything but the read and move faults is cleared when the settings are loaded anew.
    /// </summary>
    internal static class Faults
    {
        private static int writesLeft = -1;
        private static bool tearLast;

        /// <summary>When set, loading the file fails with this reason, as a read error would.</summary>
        public static string? ReadFailure { get; set; }

        /// <summary>When set, moving a damaged or unreadable file aside fails.</summary>
        public static bool MoveFails { get; set; }

        /// <summary>Writes that reached the disk since the last <see cref="StopAfterWrites"/> or load.</summary>
        public static int WritesDone { get; private set; }

        /// <summary>True once the storage has stopped.</summary>
        public static bool Stopped => writesLeft == 0;

        /// <summary>
        /// Lets <paramref name="writes"/> more writes through, then stops the storage. With <paramref name="tear"/>
        /// the first write after them leaves a half-written temporary file behind.
        /// </summary>
        public static void StopAfterWrites(int writes, bool tear = false)
        {
            ArgumentOutOfRangeException.ThrowIfNegative(writes);
            writesLeft = writes;
            tearLast = tear;
            WritesDone = 0;
        }

        /// <summary>Clears every fault.</summary>
        public static void Clear()
        {
            ResumeWrites();
            ReadFailure = null;
            MoveFails = false;
        }

        internal static void ResumeWrites()
        {
            writesLeft = -1;
            tearLast = false;
            WritesDone = 0;
        }

        internal static WriteFate NextWrite()
        {
            if (writesLeft == 0)
            {
                WriteFate fate = tearLast ? WriteFate.Torn : WriteFate.Dropped;
                tearLast = false;
                return fate;
            }

            if (writesLeft > 0)
            {
                writesLeft--;
            }

            WritesDone++;
            return WriteFate.Done;
        }
    }
}
