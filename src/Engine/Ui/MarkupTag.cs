namespace EmberQuest.Engine;

/// <summary>A colour tag found in a label's text: where it is, whether it opens or closes, and
/// the colour an opening tag gives.</summary>
internal readonly record struct MarkupTag(int Start, int Length, bool Opens, Rgba Color);
