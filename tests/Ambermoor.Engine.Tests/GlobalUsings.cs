// This project's own namespaces; those of the projects it builds on come with their Namespaces.props.
global using Ambermoor.Engine.Tests.Ads;
global using Ambermoor.Engine.Tests.Audio;
global using Ambermoor.Engine.Tests.Automation;
global using Ambermoor.Engine.Tests.Core;
global using Ambermoor.Engine.Tests.Dialogs;
global using Ambermoor.Engine.Tests.Input;
global using Ambermoor.Engine.Tests.JavaBridge;
global using Ambermoor.Engine.Tests.Navigation;
global using Ambermoor.Engine.Tests.Physics;
global using Ambermoor.Engine.Tests.Rendering;
global using Ambermoor.Engine.Tests.Services;
global using Ambermoor.Engine.Tests.Ui;
