namespace Skyfling.Engine.Scenes;

/// <summary>
/// Every object of the loaded scenes and the persistent one, depth first in hierarchy order, as a
/// struct enumerable: finds run every frame in places, so the walk allocates nothing once its
/// stacks are pooled. The roots are taken when the walk starts and an object's children when it
/// is reached, so objects made or destroyed during the walk do not upset it.
/// </summary>
public readonly struct SceneObjects(bool includeInactive)
{
    public Enumerator GetEnumerator() => new(includeInactive);

    public struct Enumerator : IDisposable
    {
        // Walks nest (a find inside a loop over objects), so each takes its own stack.
        private static readonly Stack<List<GameObject>> Pool = new();

        private readonly bool _includeInactive;
        private List<GameObject>? _pending;

        internal Enumerator(bool includeInactive)
        {
            _includeInactive = includeInactive;
            _pending = Pool.Count > 0 ? Pool.Pop() : new List<GameObject>();
            SceneManager.PushRootsInReverse(_pending);
            Current = null!;
        }

        public GameObject Current { get; private set; }

        public bool MoveNext()
        {
            var pending = _pending!;
            while (pending.Count > 0)
            {
                var go = pending[^1];
                pending.RemoveAt(pending.Count - 1);
                if (!_includeInactive && !go.activeInHierarchy) continue;
                var children = go.transform.Children;
                for (int i = children.Count - 1; i >= 0; i--) pending.Add(children[i].gameObject);
                Current = go;
                return true;
            }
            return false;
        }

        public void Dispose()
        {
            if (_pending == null) return;
            _pending.Clear();
            Pool.Push(_pending);
            _pending = null;
        }
    }
}
