/// <summary>Delivery of a letter of no payload to its handler.</summary>
public interface IExecuteable
{
    void Execute(string id);
}

public interface IExecutrable<T1>
{
    void Execute(string id, T1 t1);
}

public interface IExecutrable<T1, T2>
{
    void Execute(string id, T1 t1, T2 t2);
}

public interface IExecutrable<T1, T2, T3>
{
    void Execute(string id, T1 t1, T2 t2, T3 t3);
}
