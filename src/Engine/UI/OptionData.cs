/*
 * An immutable pair of text and optional sprite, compared by value.
 */
namespace Engine.UI;

public sealed record OptionData(string Text, Sprite? Image = null);
