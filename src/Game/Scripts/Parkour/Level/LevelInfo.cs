using System.Numerics;

/// <summary>
/// One entry of a level file: a track object by template number, with its world position and
/// rotation, local scale, and for shortcut machines the conveyor's length. A field the file lacks
/// stays null, so the builder can tell a missing field from a zero.
/// </summary>
public sealed class LevelInfo
{
    public int? PrefabID;
    public SerializableVector3? Position;
    public SerializableQuaternion? Rotation;
    public SerializableVector3? Scale;
    public float? ShortCutMachineEndPoint;
}

public sealed class SerializableVector3
{
    public float x;
    public float y;
    public float z;

    public SerializableVector3() { }

    public SerializableVector3(float x, float y, float z)
    {
        this.x = x;
        this.y = y;
        this.z = z;
    }

    public Vector3 ToVector3() => new(x, y, z);
}

public sealed class SerializableQuaternion
{
    public float x;
    public float y;
    public float z;
    public float w;

    public SerializableQuaternion() { }

    public SerializableQuaternion(float x, float y, float z, float w)
    {
        this.x = x;
        this.y = y;
        this.z = z;
        this.w = w;
    }

    public Quaternion ToQuaternion() => new(x, y, z, w);
}
