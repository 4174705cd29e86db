namespace Engine.Animation;

/// <summary>How an int or float parameter is compared in a transition condition.</summary>
public enum AnimatorComparison { Equals, NotEqual, Greater, Less }
