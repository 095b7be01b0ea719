/*
 * Tests who gets the lock on a data directory and what a refused caller is told. Held says whether
 * the lock was taken, HeldByAnother separates a rival holder from a path that cannot be used, and
 * Problem carries the text for the player.
 */
namespace Skyfling.Engine.Tests.Storage;

/// <summary>One program per data directory: an OS lock held for the process's life.</summary>
public sealed class DataDirectoryLockTests : IDisposable
{
    /// <summary>
    /// The first part shows up in the lock's file name, acegame.lock, and the last in the message
    /// about another holder.
    /// </summary>
    private static readonly DataFolderName Name = new("acegame", "ACEGAME_DATA_DIR", "Ace Game");

    private readonly StoreDirectory _dir = new();

    public void Dispose() => _dir.Dispose();

    [Fact]
    public void A_second_holder_is_refused_until_the_first_lets_go()
    {
        using var first = DataDirectoryLock.Take(_dir.Path, Name);
        Assert.True(first.Held);

        using (var second = DataDirectoryLock.Take(_dir.Path, Name))
        {
            Assert.False(second.Held);
            Assert.True(second.HeldByAnother);
            Assert.Contains($"another Ace Game is already using the data directory {_dir.Path}", second.Problem);
        }

        // The using declaration disposes this lock again at the end of the test, so a second
        // Dispose must do no harm while third holds the lock.
        first.Dispose();
        using var third = DataDirectoryLock.Take(_dir.Path, Name);
        Assert.True(third.Held);
    }

    [Fact]
    public void A_directory_that_takes_no_files_or_a_lock_path_that_is_no_file_is_said_and_not_taken_for_another_holder()
    {
        Directory.CreateDirectory(Path.Combine(_dir.Path, DataDirectoryLock.FileNameFor(Name)));
        using (var odd = DataDirectoryLock.Take(_dir.Path, Name))
        {
            Assert.False(odd.Held);
            Assert.False(odd.HeldByAnother);
            Assert.Contains("acegame.lock is a directory", odd.Problem);
        }
        // The directory has to go, or the next half would meet this obstacle instead of the locked
        // folder.
        Directory.Delete(Path.Combine(_dir.Path, DataDirectoryLock.FileNameFor(Name)));

        using (new LockedDownDirectory(_dir.Path))
        using (var locked = DataDirectoryLock.Take(_dir.Path, Name))
        {
            Assert.False(locked.Held);
            Assert.False(locked.HeldByAnother);
            Assert.Contains("cannot be written", locked.Problem);
        }
    }
}
