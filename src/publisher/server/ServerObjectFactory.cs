namespace OVServer.Server;

/// <summary>Makes documents by the name of their server object type.</summary>
public static class ServerObjectFactory
{
    public static IReadOnlyDictionary<string, Func<ServerObject>> m_idFuncs => Current.Creators;

    public static IReadOnlyDictionary<string, Type> m_idTypes => Current.Types;

    private static Tables Current => MainLoop.Current.Service<Tables>();

    /// <summary>The first registration of a name stands.</summary>
    public static void RegisterType<T>(string typeName)
        where T : ServerObject, new()
    {
        if (Current.Types.TryAdd(typeName, typeof(T)))
        {
            Current.Creators.Add(typeName, () => new T());

            // A document that cannot be made should fail at start-up, not when it is first needed.
            Create(typeName);
        }
    }

    public static ServerObject Create(string typeName) => m_idFuncs[typeName]();

    private sealed class Tables
    {
        public Dictionary<string, Func<ServerObject>> Creators { get; } = [];

        public Dictionary<string, Type> Types { get; } = [];
    }
}
