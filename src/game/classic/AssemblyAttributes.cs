using System.Diagnostics.CodeAnalysis;

// The classic game keeps the global names that its scene binds to, beside the facility's namespace.
[assembly: SuppressMessage("Design", "CA1050:Declare types in namespaces", Scope = "type", Target = "~T:CameraMovement", Justification = "A classic name.")]
[assembly: SuppressMessage("Design", "CA1050:Declare types in namespaces", Scope = "type", Target = "~T:DestroyObject", Justification = "A classic name.")]
[assembly: SuppressMessage("Design", "CA1050:Declare types in namespaces", Scope = "type", Target = "~T:GameController", Justification = "A classic name.")]
[assembly: SuppressMessage("Design", "CA1050:Declare types in namespaces", Scope = "type", Target = "~T:GrandMan", Justification = "A classic name.")]
[assembly: SuppressMessage("Design", "CA1050:Declare types in namespaces", Scope = "type", Target = "~T:HurryOnClick", Justification = "A classic name.")]
[assembly: SuppressMessage("Design", "CA1050:Declare types in namespaces", Scope = "type", Target = "~T:ResidentTarget", Justification = "A classic name.")]
[assembly: SuppressMessage("Design", "CA1050:Declare types in namespaces", Scope = "type", Target = "~T:Room", Justification = "A classic name.")]
[assembly: SuppressMessage("Design", "CA1050:Declare types in namespaces", Scope = "type", Target = "~T:SpeedBuffText", Justification = "A classic name.")]
[assembly: SuppressMessage("Design", "CA1050:Declare types in namespaces", Scope = "type", Target = "~T:UImanager", Justification = "A classic name.")]
[assembly: SuppressMessage("Naming", "CA1708:Identifiers should differ by more than case", Scope = "type", Target = "~T:GrandMan", Justification = "Its scene names the kind and the field of the last request alike.")]
