namespace ShoeAtelier.Platform.Core;

/// <summary>
/// Reusable lists for gathering the behaviours of a subtree. Activations nest (an Awake may show
/// another object), so each gathering rents its own list and hands it back cleared.
/// </summary>
internal sealed class BehaviourLists
{
    private readonly Stack<List<Behaviour>> _free = new();

    public List<Behaviour> Rent() => _free.Count > 0 ? _free.Pop() : new List<Behaviour>(16);

    public void Return(List<Behaviour> list)
    {
        list.Clear();
        _free.Push(list);
    }
}
