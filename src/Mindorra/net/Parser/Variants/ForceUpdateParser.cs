using Mindorra.Data;

namespace Mindorra.Parser.Variants;

/// <summary>Sets the force-update flag from "need_update"; an empty reply keeps the flag as it was.</summary>
public sealed class ForceUpdateParser(ForceUpdateData forceUpdateData) : ReplyParser
{
    protected override bool Parse(string reply, ref string message)
    {
        if (reply.Length == 0) return false;
        var tree = ReplyNode.ReadRequired(reply);
        forceUpdateData.isNeedForceUpdate = tree["need_update"].Bool;
        return true;
    }
}
