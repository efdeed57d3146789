// Marks a component's field that holds storage of the component's own, made with a prepared copy
// (see PreparedCopies): filling the copy in from its template leaves the field as it is, so the
// component's OnCloned can copy the template's contents into that storage instead of making new.
namespace Engine.Core;

[AttributeUsage(AttributeTargets.Field)]
internal sealed class KeptByPreparedCopyAttribute : Attribute;
