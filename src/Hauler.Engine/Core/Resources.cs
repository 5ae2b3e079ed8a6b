namespace Hauler.Engine.Core;

/// <summary>Things loadable by name (templates, tables, clips), each made once on its first load.</summary>
public sealed class Resources
{
    private readonly Dictionary<string, Func<object>> makers = new(StringComparer.Ordinal);
    private readonly Dictionary<string, object> made = new(StringComparer.Ordinal);

    /// <summary>Registers a maker under a name, replacing an earlier one.</summary>
    public void Register(string name, Func<object> maker)
    {
        makers[name] = maker;
        made.Remove(name);
    }

    /// <summary>Registers a template under its own name.</summary>
    public void Register(Template template) => Register(template.Name, () => template);

    /// <summary>True when something is registered under the name.</summary>
    public bool Contains(string name) => makers.ContainsKey(name);

    /// <summary>Loads the resource of the given name and kind.</summary>
    public T Load<T>(string name) where T : class
    {
        if (!made.TryGetValue(name, out var value))
        {
            if (!makers.TryGetValue(name, out var maker))
            {
                throw new KeyNotFoundException($"No resource is registered under the name '{name}'.");
            }

            value = maker();
            made[name] = value;
        }

        return value as T ?? throw new InvalidCastException($"Resource '{name}' is a {value.GetType().Name}, not a {typeof(T).Name}.");
    }
}
