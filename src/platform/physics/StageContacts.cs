using Fernhollow.Platform.Scene;

namespace Fernhollow.Platform.Physics;

/// <summary>A stage's contact world, among its systems.</summary>
public static class StageContacts
{
    extension(Stage stage)
    {
        /// <summary>Volumes, moving bodies and the contacts between them.</summary>
        public ContactWorld Contacts => stage.Systems.Of(static s => new ContactWorld(s));
    }
}
