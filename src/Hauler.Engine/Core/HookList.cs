namespace Hauler.Engine.Core;

/// <summary>
/// The components that get one kind of hook, in registration order. Removal during iteration leaves a hole
/// that is closed after the pass, so hooks may enable, disable, create and destroy freely.
/// </summary>
internal sealed class HookList(Func<Component, int> getSlot, Action<Component, int> setSlot)
{
    private readonly List<Component?> items = [];
    private int holes;
    private int passes;

    public int Count => items.Count - holes;

    public void Add(Component component)
    {
        if (getSlot(component) >= 0)
        {
            return;
        }

        setSlot(component, items.Count);
        items.Add(component);
    }

    public void Remove(Component component)
    {
        var slot = getSlot(component);
        if (slot < 0)
        {
            return;
        }

        items[slot] = null;
        setSlot(component, -1);
        holes++;
        if (passes == 0)
        {
            Compact();
        }
    }

    /// <summary>Calls the hook on every component that was in the list when the pass began.</summary>
    public void Run(Action<Component> hook, Lifecycle lifecycle)
    {
        passes++;
        try
        {
            var count = items.Count;
            for (var i = 0; i < count; i++)
            {
                var component = items[i];
                if (component is null || !component.running)
                {
                    continue;
                }

                lifecycle.Guard(hook, component);
            }
        }
        finally
        {
            passes--;
            if (passes == 0 && holes > 0)
            {
                Compact();
            }
        }
    }

    private void Compact()
    {
        var write = 0;
        for (var read = 0; read < items.Count; read++)
        {
            var component = items[read];
            if (component is null)
            {
                continue;
            }

            items[write] = component;
            setSlot(component, write);
            write++;
        }

        items.RemoveRange(write, items.Count - write);
        holes = 0;
    }
}
