using System.Collections;

namespace Skyfling.Engine.Routines;

/// <summary>
/// A routine that ends at once, as one made of <c>yield break</c> does, shared by everyone: a
/// routine asked for every frame that has nothing to do returns it instead of a new iterator.
/// </summary>
public static class EmptyRoutine
{
    public static IEnumerator Instance { get; } = new Ended();

    private sealed class Ended : IEnumerator
    {
        public object? Current => null;

        public bool MoveNext() => false;

        public void Reset() { }
    }
}
