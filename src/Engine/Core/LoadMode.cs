namespace Engine;

public enum LoadMode
{
    /// <summary>Unloads every loaded scene first.</summary>
    Single,
    /// <summary>Adds the scene on top of the loaded ones.</summary>
    Additive,
}
