namespace CrossPromotion.Core;

/// <summary>A type that can make its own instance; declared for the module's managers, which never need it.</summary>
public interface IOverirdeInstance
{
    void CreatInstance();
}
