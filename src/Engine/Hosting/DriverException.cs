namespace Engine.Hosting;

/// <summary>A scripted step that could not be done or whose expectation did not hold.</summary>
public sealed class DriverException(string message) : Exception(message);
