using System.Reflection;

namespace Engine.Content;

/// <summary>The classes that content files may name, by their short names.</summary>
internal sealed class TypeIndex(IEnumerable<Assembly> assemblies)
{
    private readonly ILookup<string, Type> _types = assemblies
        .Prepend(typeof(TypeIndex).Assembly)
        .Distinct()
        .SelectMany(assembly => assembly.GetTypes())
        .Where(type => type is { IsClass: true, IsAbstract: false })
        .ToLookup(type => type.Name);

    public Type? Find(string name, Type kind) => _types[name].FirstOrDefault(kind.IsAssignableFrom);
}
