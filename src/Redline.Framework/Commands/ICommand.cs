namespace Redline.Framework.Commands;

/// <summary>One step of a command sequence.</summary>
public interface ICommand
{
    /// <summary>True while the command holds its sequence (between <see cref="Retain"/> and <see cref="Release"/>).</summary>
    bool IsRetained { get; }

    /// <summary>True once the command failed in its current run.</summary>
    bool IsFailed { get; }

    /// <summary>True once the command was cancelled in its current run.</summary>
    bool IsCancelled { get; }

    void Execute();

    void Retain();

    void Release();

    void Fail();

    void Cancel();

    void Restore();
}
