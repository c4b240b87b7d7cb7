using Fernhollow.Platform.Physics;
using Fernhollow.Platform.Scene;

namespace Fernhollow.Platform.Tests.Support;

/// <summary>Writes the begins and ends of its object's contacts as "begin:name" and "end:name", and counts the steps in between.</summary>
internal sealed class ContactLog : SceneBehaviour, IContactHandler
{
    public List<string> Events { get; private set; } = [];

    public int Continues { get; private set; }

    public void OnContactBegin(in Contact contact) => Events.Add($"begin:{contact.Other.Name}");

    public void OnContactContinue(in Contact contact) => Continues++;

    public void OnContactEnd(in Contact contact) => Events.Add($"end:{contact.Other.Name}");

    protected internal override void OnCopied(TemplateCopy copy) => Events = [];
}
