using System.Diagnostics.CodeAnalysis;

// The places where the game makes folders. MakeRoot refuses what lies in the data folder's place, since the progress may be there (on
// Unix it makes each folder itself, to tell why one cannot be made); MakeFolder sets aside what lies in the place of any folder inside
// it. Anything else that needs a folder asks DataFolder for it.
[assembly: SuppressMessage("ApiDesign", "RS0030", Scope = "member", Target = "~M:Keltrava.Engine.Storage.DataFolder.MakeRootOnWindows(System.String)",
    Justification = "The data folder itself, once what lies in its place has been refused.")]
[assembly: SuppressMessage("ApiDesign", "RS0030", Scope = "member", Target = "~M:Keltrava.Engine.Storage.DataFolder.MakeFolder(System.String)",
    Justification = "A folder inside the data folder, once what lies in its place has been set aside.")]
