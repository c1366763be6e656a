// Namespaces follow folders; every project sees its own and its references' without per-file usings.
global using Ambermoor.Engine.Services;
