/*
 * Says which JSON shape JsonRecord uses for a member.
 */
namespace Quorvel.Engine;

internal enum RecordMemberKind
{
    String,
    StringList,
    Record,
    RecordList,
}
