// Namespaces follow folders; every project sees its own and its references' without per-file usings.
global using Ambermoor.Engine.Ads;
global using Ambermoor.Engine.Ads.Stage;
global using Ambermoor.Engine.Audio;
global using Ambermoor.Engine.Audio.Synth;
global using Ambermoor.Engine.Automation;
global using Ambermoor.Engine.Core;
global using Ambermoor.Engine.Dialogs;
global using Ambermoor.Engine.Hosting;
global using Ambermoor.Engine.Input;
global using Ambermoor.Engine.JavaBridge;
global using Ambermoor.Engine.Navigation;
global using Ambermoor.Engine.Physics;
global using Ambermoor.Engine.Rendering;
global using Ambermoor.Engine.Routines;
global using Ambermoor.Engine.Services;
global using Ambermoor.Engine.Ui;
