/*
 * Sorts JSON values by shape; true and false share one kind.
 */
namespace Vamtquist.Engine.Content;

internal enum JsonKind
{
    Null,
    Boolean,
    Number,
    String,
    Array,
    Object,
}
