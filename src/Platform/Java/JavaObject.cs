namespace Platform.Java;

/// <summary>A handle to a Java object: instance calls by method name. Releasing it does nothing.</summary>
public sealed class JavaObject : IDisposable
{
    internal JavaObject(JavaPeer peer) => Peer = peer;

    internal JavaPeer Peer { get; }

    public string ClassName => Peer.ClassName;

    public void Call(string method, params object?[] args) =>
        JavaBridge.Invoke<JavaBridge.Void>(ClassName, Peer.Find(method), method, args);

    /// <summary>An instance call returning int, boolean, String or an object (<see cref="JavaObject"/>).</summary>
    public T Call<T>(string method, params object?[] args) =>
        JavaBridge.Invoke<T>(ClassName, Peer.Find(method), method, args);

    /// <summary>Whether both handles point at the same Java object.</summary>
    public bool IsSameObject(JavaObject? other) => other != null && ReferenceEquals(Peer, other.Peer);

    public void Dispose() { }

    public override string ToString() => $"{ClassName}@{Peer.Id}";
}
