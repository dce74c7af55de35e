namespace EmberQuest.Engine;

/// <summary>Marks a component field that keeps its current value when a template hands the
/// clone out again (see <see cref="Template.KeepClones"/>): the world's own bookkeeping about
/// the component, or a buffer it reuses. Every other field goes back to its value as built.</summary>
[AttributeUsage(AttributeTargets.Field, Inherited = false)]
public sealed class KeptOnReuseAttribute : Attribute
{
}
